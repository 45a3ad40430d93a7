namespace MonsterPrank.Platform.Ads.Mediation;

/// <summary>The codes of <see cref="MediationError"/>.</summary>
public static class MediationErrorCodes
{
    /// <summary>The service is not initialised yet.</summary>
    public const int NotInitialized = 508;

    /// <summary>No network had an ad for the request.</summary>
    public const int NoFill = 509;

    /// <summary>A show was asked for while no ad of that kind was loaded.</summary>
    public const int NoAdToShow = 520;

    /// <summary>The loaded ad could not be shown.</summary>
    public const int ShowFailed = 521;

    /// <summary>Another full-screen ad is on the screen.</summary>
    public const int AnotherAdShowing = 522;
}
