namespace Vantel;

/// <summary>Names of the analytics events.</summary>
public static class FirebaseEvent
{
    /// <summary>An interstitial was shown.</summary>
    public const string ADS_INTERSTITIAL = "ADS_INTERSTITIAL";

    /// <summary>A rewarded video was shown.</summary>
    public const string ADS_REWARD = "ADS_REWARD";

    /// <summary>An app-open ad was closed.</summary>
    public const string OPEN_AD = "OPEN_AD";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string TOTAL_COLLECT_COIN = "TOTAL_COLLECT_COIN";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string TOTAL_UNLOCK_BY_REWARD = "TOTAL_UNLOCK_BY_REWARD";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string TOTAL_UNLOCK_BY_COIN = "TOTAL_UNLOCK_BY_COIN";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string OPEN_SETTING = "OPEN_SETTING";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string OPEN_COLLECT_COIN = "OPEN_COLLECT_COIN";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string PLAY_BACK_HOME = "PLAY_BACK_HOME";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string END_GAME = "END_GAME";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string START_PLAY = "START_PLAY";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string REPLAY = "REPLAY";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string END_OTHER_STAGE = "END_OTHER_STAGE";

    /// <summary>Kept for the catalogue; not sent.</summary>
    public const string END_BACK_HOME = "END_BACK_HOME";
}
