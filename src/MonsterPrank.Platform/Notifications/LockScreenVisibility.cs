namespace MonsterPrank.Platform.Notifications;

/// <summary>How much of a channel's notifications the lock screen shows; the values are the phone's own.</summary>
public enum LockScreenVisibility
{
    /// <summary>Nothing is shown on the lock screen.</summary>
    Secret = -1,

    /// <summary>The notification is shown, its content hidden.</summary>
    Private = 0,

    /// <summary>The notification is shown in full.</summary>
    Public = 1,
}
