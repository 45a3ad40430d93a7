namespace MonsterPrank.Platform.Social;

/// <summary>What the social service answers to a user action: cancelled by the user, failed with an error text, or neither.</summary>
public abstract record SocialResult
{
    /// <summary>True when the user closed the dialog without going on.</summary>
    public bool Cancelled { get; init; }

    /// <summary>The service's error text when the action failed; none otherwise.</summary>
    public string? Error { get; init; }
}
