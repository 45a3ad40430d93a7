using System.Globalization;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Notifications;

namespace Vantel.Notification;

/// <summary>The phone's notification service behind <see cref="INotificationManager"/>: one channel named after the app, one-shot reminders on it.</summary>
public sealed class AndroidNotificationManager : INotificationManager
{
    private static NotificationService Service =>
        PlatformServices.Installed.Notifications;

    /// <inheritdoc />
    public void Initialize() => CreateChannel();

    /// <summary>Registers the app's channel: its package identifier and product name, default importance, nothing that buzzes, blinks or badges.</summary>
    public void CreateChannel()
    {
        Service.RegisterChannel(new NotificationChannel(AppIdentity.PackageIdentifier, AppIdentity.ProductName, "Generic notifications")
        {
            Importance = NotificationImportance.Default,
            CanBypassDoNotDisturb = false,
            CanShowBadge = false,
            EnableLights = false,
            EnableVibration = false,
            VibrationPattern = null,
            LockScreenVisibility = LockScreenVisibility.Private,
        });
    }

    /// <inheritdoc />
    public void ScheduleNotification(Notification notification, DateTime fireTime, int id)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var text = notification.GetMessageWithIcon();
        Log.Warning("Fire Noti At: " + fireTime.ToString(CultureInfo.CurrentCulture) + "\nTitle: " + notification.title + "\nMessage: " + text);
        Service.Schedule(new ScheduledNotification(id, AppIdentity.PackageIdentifier, notification.title, text, fireTime));
    }

    /// <inheritdoc />
    public void CancelAllNotifications() => Service.CancelAllScheduled();
}
