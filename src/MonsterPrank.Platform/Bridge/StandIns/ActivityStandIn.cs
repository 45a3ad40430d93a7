using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>The app's activity: <c>startActivity</c> logs which screen would open and runs nothing on the desktop.</summary>
internal sealed class ActivityStandIn : BridgeStandIn
{
    /// <summary>The class name of the activity the player hands out.</summary>
    public const string Name = "app.host.Activity";

    private readonly EngineLog _log;

    public ActivityStandIn(EngineLog log)
        : base(Name)
    {
        _log = log;
    }

    public override object? CallMethod(BridgeObject target, string method, object?[] args)
    {
        if (method != "startActivity" || args.Length != 1)
        {
            throw UnknownMethod(method, args);
        }

        var intent = Argument<BridgeObject>(args, 0, method);
        if (intent.Instance is not IntentState state)
        {
            throw new BridgeException($"{ClassName}.{method} takes an {IntentStandIn.Name}, not a {intent.ClassName}.");
        }

        _log.Info($"DEVICE: would open {state.Action ?? "(no action)"}; the desktop runs nothing");
        return null;
    }
}
