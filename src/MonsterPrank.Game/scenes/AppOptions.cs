using MonsterPrank.Platform;

/// <summary>How the app is started: the switches of the command line that reach the app itself.</summary>
public sealed record AppOptions
{
    /// <summary>Start as a fresh install would: stored settings are cleared.</summary>
    public bool Reset { get; init; }

    /// <summary>A developer's page to open instead of the app ("widgets", "ads"), if any.</summary>
    public string? Sandbox { get; init; }

    /// <summary>How the stand-ins of the phone and the services behave.</summary>
    public PlatformOptions Platform { get; init; } = new();
}
