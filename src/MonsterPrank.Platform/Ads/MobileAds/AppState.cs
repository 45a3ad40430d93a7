namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>Where the app is, as the app-state notifier reports it.</summary>
public enum AppState
{
    /// <summary>On the screen.</summary>
    Foreground,

    /// <summary>Sent away from the screen.</summary>
    Background,
}
