namespace MonsterPrank.Platform.Social;

/// <summary>How the social service's stand-in behaves: how long it takes to answer and how each request ends.</summary>
public sealed record SocialProfile
{
    /// <summary>How long after a request, on the host clock, the service answers.</summary>
    public TimeSpan Delay { get; init; } = TimeSpan.FromMilliseconds(500);

    /// <summary>Whether initialising fails, so the service never reports that it is ready.</summary>
    public bool InitializeFails { get; init; }

    /// <summary>Whether reporting an app activation fails.</summary>
    public bool ActivationFails { get; init; }

    /// <summary>How a login ends.</summary>
    public SocialOutcome Login { get; init; }

    /// <summary>How an app request ends.</summary>
    public SocialOutcome AppRequest { get; init; }

    /// <summary>How a link share ends.</summary>
    public SocialOutcome Share { get; init; }

    /// <summary>The error text the service reports when a request fails.</summary>
    public string ErrorText { get; init; } = "The social service could not be reached.";
}
