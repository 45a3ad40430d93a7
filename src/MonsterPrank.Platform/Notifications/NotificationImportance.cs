namespace MonsterPrank.Platform.Notifications;

/// <summary>How insistently the phone presents the notifications of a channel; the values are the phone's own.</summary>
public enum NotificationImportance
{
    /// <summary>Not shown at all.</summary>
    None = 0,

    /// <summary>Shown only in the shade, without an icon in the status bar.</summary>
    Min = 1,

    /// <summary>Shown everywhere, without sound.</summary>
    Low = 2,

    /// <summary>Shown everywhere, with sound.</summary>
    Default = 3,

    /// <summary>Shown everywhere, with sound, and peeks over the screen.</summary>
    High = 4,
}
