namespace Vantel.Notification;

/// <summary>The app's way to the phone's notification service.</summary>
public interface INotificationManager
{
    /// <summary>Prepares the service.</summary>
    void Initialize();

    /// <summary>Schedules <paramref name="notification"/> to be shown once at <paramref name="fireTime"/> (local), under <paramref name="id"/>.</summary>
    void ScheduleNotification(Notification notification, DateTime fireTime, int id);

    /// <summary>Cancels every notification of the app that is scheduled and not yet shown.</summary>
    void CancelAllNotifications();
}
