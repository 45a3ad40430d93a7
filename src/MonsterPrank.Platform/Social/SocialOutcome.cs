namespace MonsterPrank.Platform.Social;

/// <summary>How a user action of the social service ends.</summary>
public enum SocialOutcome
{
    /// <summary>The action goes through.</summary>
    Success,

    /// <summary>The user closes the dialog without going on.</summary>
    Cancel,

    /// <summary>The service reports an error.</summary>
    Error,
}
