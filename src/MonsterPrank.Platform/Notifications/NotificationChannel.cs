namespace MonsterPrank.Platform.Notifications;

/// <summary>A channel the app registers; every notification goes to one, named by its <see cref="Id"/>.</summary>
/// <param name="Id">The channel's id, unique within the app.</param>
/// <param name="Name">The name a person sees in the phone's settings.</param>
/// <param name="Description">The description a person sees in the phone's settings.</param>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    /// <summary>How insistently its notifications are presented.</summary>
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    /// <summary>Whether its notifications get through do-not-disturb.</summary>
    public bool CanBypassDoNotDisturb { get; init; }

    /// <summary>Whether its notifications put a badge on the app's icon.</summary>
    public bool CanShowBadge { get; init; }

    /// <summary>Whether its notifications blink the phone's light.</summary>
    public bool EnableLights { get; init; }

    /// <summary>Whether its notifications vibrate.</summary>
    public bool EnableVibration { get; init; }

    /// <summary>The vibration pattern in milliseconds (off, on, off, …), or none.</summary>
    public IReadOnlyList<long>? VibrationPattern { get; init; }

    /// <summary>How much of its notifications the lock screen shows.</summary>
    public LockScreenVisibility LockScreenVisibility { get; init; } = LockScreenVisibility.Private;
}
