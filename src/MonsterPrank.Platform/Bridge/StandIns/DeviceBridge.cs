using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>Registers the device classes the app reaches through the bridge.</summary>
internal static class DeviceBridge
{
    /// <summary>Registers the intent, the player and its activity in <paramref name="registry"/>.</summary>
    public static void Register(BridgeRegistry registry, EngineLog log)
    {
        registry.Register(IntentStandIn.Name, new IntentStandIn());
        registry.Register(ActivityStandIn.Name, new ActivityStandIn(log));
        registry.Register(PlayerStandIn.Name, new PlayerStandIn(registry));
    }
}
