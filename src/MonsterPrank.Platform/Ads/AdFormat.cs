namespace MonsterPrank.Platform.Ads;

/// <summary>The kinds of ad the stand-in services serve; the ad profile and the ad script decide per kind.</summary>
public enum AdFormat
{
    /// <summary>The banner strip at the bottom of the screen.</summary>
    Banner,

    /// <summary>A full-screen ad between two screens.</summary>
    Interstitial,

    /// <summary>A full-screen video that grants a reward when it has played to its end.</summary>
    RewardedVideo,

    /// <summary>A full-screen ad shown when the app starts or returns to the foreground.</summary>
    AppOpen,

    /// <summary>A native ad: assets (texts, pictures, rating, price) that the app lays out in its own screens.</summary>
    Native,
}
