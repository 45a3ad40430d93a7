using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Device;

namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>Registers the device classes the app reaches through the bridge.</summary>
internal static class DeviceBridge
{
    /// <summary>Registers the intent, the player and its activity in <paramref name="registry"/>; the activity shows what it would open in <paramref name="toasts"/>.</summary>
    public static void Register(BridgeRegistry registry, EngineLog log, Toasts toasts)
    {
        registry.Register(IntentStandIn.Name, new IntentStandIn());
        registry.Register(ActivityStandIn.Name, new ActivityStandIn(log, toasts));
        registry.Register(PlayerStandIn.Name, new PlayerStandIn(registry));
    }
}
