using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>
/// The app's activity: <c>startActivity</c> logs which screen would open and runs nothing on the desktop;
/// <c>getSystemService</c> hands out the audio service, named by the static field <c>AUDIO_SERVICE</c>.
/// </summary>
internal sealed class ActivityStandIn : BridgeStandIn
{
    /// <summary>The class name of the activity the player hands out.</summary>
    public const string Name = "app.host.Activity";

    /// <summary>The name of the audio service, the value of <c>AUDIO_SERVICE</c>.</summary>
    public const string AudioService = "audio";

    private const string AudioServiceField = "AUDIO_SERVICE";

    private readonly EngineLog _log;

    public ActivityStandIn(EngineLog log)
        : base(Name)
    {
        _log = log;
    }

    public override object? CallMethod(BridgeObject target, string method, object?[] args)
    {
        switch (method)
        {
            case "startActivity" when args.Length == 1:
                StartActivity(Argument<BridgeObject>(args, 0, method), method);
                return null;
            case "getSystemService" when args.Length == 1:
                return SystemService(Argument<string>(args, 0, method));
            default:
                throw UnknownMethod(method, args);
        }
    }

    public override object? GetField(BridgeObject target, string field) => field == AudioServiceField ? AudioService : base.GetField(target, field);

    public override object? GetStatic(string field) => field == AudioServiceField ? AudioService : base.GetStatic(field);

    private void StartActivity(BridgeObject intent, string method)
    {
        if (intent.Instance is not IntentState state)
        {
            throw new BridgeException($"{ClassName}.{method} takes an {IntentStandIn.Name}, not a {intent.ClassName}.");
        }

        _log.Info($"DEVICE: would open {state.Action ?? "(no action)"}; the desktop runs nothing");
    }

    private BridgeObject SystemService(string name) =>
        name == AudioService && BridgeRegistry.OfCurrentServices().Find(AudioManagerStandIn.Name) is AudioManagerStandIn audio
            ? audio.Service
            : throw new BridgeException($"{ClassName} has no system service {name}.");
}
