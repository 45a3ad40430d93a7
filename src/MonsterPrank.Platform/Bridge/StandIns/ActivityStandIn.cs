using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Device;

namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>
/// The app's activity: <c>startActivity</c> logs which screen would open, runs nothing on the desktop and says in a
/// toast what a phone would show (for the Wi-Fi settings, also how to get the network back here); <c>getSystemService</c> hands out the audio service, named by the static field <c>AUDIO_SERVICE</c>.
/// </summary>
internal sealed class ActivityStandIn(EngineLog log, Toasts toasts) : BridgeStandIn(Name)
{
    /// <summary>The class name of the activity the player hands out.</summary>
    public const string Name = "app.host.Activity";

    /// <summary>The name of the audio service, the value of <c>AUDIO_SERVICE</c>.</summary>
    public const string AudioService = "audio";

    private const string AudioServiceField = "AUDIO_SERVICE";

    /// <summary>The action of the phone's Wi-Fi settings screen.</summary>
    public const string WifiSettings = "android.settings.WIFI_SETTINGS";

    /// <summary>What the toast says when the app opens the Wi-Fi settings.</summary>
    public const string WifiSettingsToast = "A phone would open its Wi-Fi settings here. Press F9 to switch the network back on.";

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

        log.Info($"DEVICE: would open {state.Action ?? "(no action)"}; the desktop runs nothing");
        toasts.Show(state.Action == WifiSettings ? WifiSettingsToast : $"A phone would open {state.Action ?? "a screen"} here.");
    }

    private BridgeObject SystemService(string name) =>
        name == AudioService && BridgeRegistry.OfCurrentServices().Find(AudioManagerStandIn.Name) is AudioManagerStandIn audio
            ? audio.Service
            : throw new BridgeException($"{ClassName} has no system service {name}.");
}
