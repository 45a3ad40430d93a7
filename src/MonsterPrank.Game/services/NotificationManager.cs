using MonsterPrank.Engine.Timing;

namespace Vantel.Notification;

/// <summary>
/// Keeps the reminders: each time the app goes to the background it replaces the schedule with one reminder per
/// entry of <see cref="remindPlayTimes"/>, each a random entry of <see cref="notifications"/>. Coming back changes nothing.
/// </summary>
public sealed class NotificationManager : Component
{
    /// <summary>The reminder texts to pick from, set in the scene data.</summary>
    public Notification[] notifications = [];

    /// <summary>The notification service in use; made at the first frame.</summary>
    public INotificationManager? notificationManager;

    /// <summary>When the reminders fire, in minutes from the pause: 2 hours, then 1, 3, 5, 7, 14, 21 and 28 days.</summary>
    public int[] remindPlayTimes = [120, 1440, 4320, 7200, 10080, 20160, 30240, 40320];

    private bool _serviceReady;

    /// <summary>Cancels what is scheduled, then schedules reminder i (ids 0 onwards) at now plus <see cref="remindPlayTimes"/>[i] minutes.</summary>
    public void SetNotification()
    {
        PrepareService();
        try
        {
            CancelAll();
        }
        catch (Exception)
        {
            Log.Info("CANCEL ERROR 4104124");
        }

        if (notifications.Length == 0)
        {
            return;
        }

        for (var i = 0; i < remindPlayTimes.Length; i++)
        {
            var entry = notifications[Random.Shared.Next(notifications.Length)];
            var fireTime = Time.LocalNow.AddMinutes(remindPlayTimes[i]);
            notificationManager!.ScheduleNotification(entry, fireTime, i);
        }
    }

    /// <summary>Cancels every scheduled reminder through the service.</summary>
    public void CancelAll() => notificationManager!.CancelAllNotifications();

    /// <summary>Makes the service and prepares it.</summary>
    protected override void OnStart() => PrepareService();

    /// <summary>Going to the background replaces the schedule; coming back leaves it alone.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SetNotification();
        }
    }

    // The app can go to the background before this component's first frame (a quit right after start), so the
    // service is made by whichever comes first, once.
    private void PrepareService()
    {
        if (_serviceReady)
        {
            return;
        }

        notificationManager ??= new AndroidNotificationManager();
        notificationManager.Initialize();
        _serviceReady = true;
    }
}
