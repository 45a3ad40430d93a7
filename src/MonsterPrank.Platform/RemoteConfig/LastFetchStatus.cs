namespace MonsterPrank.Platform.RemoteConfig;

/// <summary>How the last remote configuration fetch went.</summary>
public enum LastFetchStatus
{
    /// <summary>The fetch succeeded (also the status before any fetch).</summary>
    Success = 0,

    /// <summary>The fetch failed; the values fetched earlier stay.</summary>
    Failure = 1,

    /// <summary>A fetch has been asked for and has not completed yet.</summary>
    Pending = 2,
}
