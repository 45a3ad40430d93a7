using Vantel;
using Vantel.Notification;

/// <summary>
/// The scene data of the reminder and social services: their objects and the values the authors set on them, for the
/// main scene to build.
/// </summary>
public static class ServicesSceneData
{
    /// <summary>The game's title, shown with game requests and link shares.</summary>
    public const string GameTitle = "Monster Prank";

    /// <summary>The link a share points to.</summary>
    public const string ShareUrl = "https://monsterprank.example/get";

    /// <summary>The promotional sentence shared with the link; it ends with the link.</summary>
    public const string ShareDescription = "Roars, growls and shrieks that make your friends jump out of their socks. Get it free: " + ShareUrl;

    /// <summary>The reminder texts the notification manager picks from.</summary>
    public static IReadOnlyList<(string Title, string Message)> Reminders { get; } =
    [
        ("The monsters miss you", "Nobody has been scared in hours. Come back and fix that!"),
        ("Roar check!", "Your ogre has been practising a brand-new growl. Want to hear it?"),
        ("It's prank o'clock", "Someone near you looks far too relaxed. Time for a monster sound!"),
        ("Psst... it's the ghost", "Haunting an empty screen is boring. Open up and let me out!"),
        ("A new victim awaits", "Set a timer, hide the phone, wait for the scream."),
        ("Zombie alert", "Brains... and pranks. The zombie wants both. Come and play!"),
    ];

    /// <summary>Builds the "NotificationManager" object under <paramref name="parent"/> (a root without one), with the reminder texts.</summary>
    public static NotificationManager BuildNotifications(ScreenObject? parent)
    {
        var manager = new ScreenObject("NotificationManager", parent).AddComponent<NotificationManager>();
        manager.notifications = [.. Reminders.Select(r => new Notification(r.Title, r.Message))];
        return manager;
    }

    /// <summary>Builds the "FacebookManager" object under <paramref name="parent"/> (a root without one), with the title, link and sentence.</summary>
    public static FacebookManager BuildSocial(ScreenObject? parent)
    {
        var manager = new ScreenObject("FacebookManager", parent).AddComponent<FacebookManager>();
        manager.gameTitle = GameTitle;
        manager.shareUrl = ShareUrl;
        manager.shareDescription = ShareDescription;
        return manager;
    }

    /// <summary>Makes <paramref name="share"/> share the link and <paramref name="request"/> send the game request through <paramref name="manager"/>.</summary>
    public static void BindSocialControls(FacebookManager manager, Button share, Button request)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(share);
        ArgumentNullException.ThrowIfNull(request);
        share.OnClick.AddListener(manager.ShareLink);
        request.OnClick.AddListener(manager.FacebookGameRequest);
    }
}
