namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>What an intent holds.</summary>
internal sealed class IntentState
{
    private volatile string? _action;

    /// <summary>The action the intent asks for, or null before one is set.</summary>
    public string? Action
    {
        get => _action;
        set => _action = value;
    }
}
