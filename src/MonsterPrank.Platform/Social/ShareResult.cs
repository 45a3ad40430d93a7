namespace MonsterPrank.Platform.Social;

/// <summary>The answer to a link share.</summary>
public sealed record ShareResult : SocialResult
{
    /// <summary>The id of the post that was made; none unless the share went through.</summary>
    public string? PostId { get; init; }
}
