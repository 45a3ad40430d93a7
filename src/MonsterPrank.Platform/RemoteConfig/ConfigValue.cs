namespace MonsterPrank.Platform.RemoteConfig;

/// <summary>One value of the active remote configuration, read as text.</summary>
public readonly struct ConfigValue
{
    private readonly string? _text;

    internal ConfigValue(string text)
    {
        _text = text;
    }

    /// <summary>The value as text; empty when the configuration does not have the key.</summary>
    public string StringValue => _text ?? string.Empty;
}
