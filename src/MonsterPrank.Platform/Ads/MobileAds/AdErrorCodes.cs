namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>The codes of <see cref="AdError"/>.</summary>
public static class AdErrorCodes
{
    /// <summary>The service is not initialised yet.</summary>
    public const int NotInitialized = 0;

    /// <summary>The request cannot be served: the ad unit is empty.</summary>
    public const int InvalidRequest = 1;

    /// <summary>The service could not build the ad (its assets cannot be read).</summary>
    public const int InternalError = 2;

    /// <summary>No ad was available for the request.</summary>
    public const int NoFill = 3;

    /// <summary>The ad has been shown already or destroyed.</summary>
    public const int AdReused = 4;

    /// <summary>The ad could not be shown.</summary>
    public const int ShowFailed = 5;

    /// <summary>Another full-screen ad is on the screen.</summary>
    public const int AnotherAdShowing = 6;
}
