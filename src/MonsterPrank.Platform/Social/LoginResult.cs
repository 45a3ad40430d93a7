namespace MonsterPrank.Platform.Social;

/// <summary>The answer to a login.</summary>
public sealed record LoginResult : SocialResult
{
    /// <summary>The permissions the user granted; empty unless the login went through.</summary>
    public IReadOnlyList<string> GrantedPermissions { get; init; } = [];
}
