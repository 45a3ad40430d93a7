namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>The engine's player class, whose static field <c>currentActivity</c> is the app's one activity.</summary>
internal sealed class PlayerStandIn(BridgeRegistry registry) : BridgeStandIn(Name)
{
    /// <summary>The class name the app uses.</summary>
    public const string Name = "app.host.Player";

    private readonly Lazy<BridgeObject> _currentActivity = new(() => registry.Wrap(ActivityStandIn.Name, new object()));

    public override object? GetStatic(string field) => field == "currentActivity" ? _currentActivity.Value : base.GetStatic(field);
}
