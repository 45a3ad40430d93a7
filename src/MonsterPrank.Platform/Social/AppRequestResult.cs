namespace MonsterPrank.Platform.Social;

/// <summary>The answer to an app request sent to the user's friends.</summary>
public sealed record AppRequestResult : SocialResult
{
    /// <summary>The id of the request that was sent; none unless it went through.</summary>
    public string? RequestId { get; init; }
}
