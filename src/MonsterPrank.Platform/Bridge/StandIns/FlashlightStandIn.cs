using MonsterPrank.Platform.Device;

namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>
/// The flashlight library: static <c>on</c> and <c>off</c>, each taking the current activity, switch the torch.
/// Anything but the current activity is refused, and so is every call on a device without a flashlight.
/// </summary>
internal sealed class FlashlightStandIn(BridgeRegistry registry, Torch torch) : BridgeStandIn(Name)
{
    /// <summary>The class name the app uses.</summary>
    public const string Name = "app.device.Flashlight";

    public override object? CallStatic(string method, object?[] args)
    {
        if (method is not ("on" or "off") || args.Length != 1)
        {
            throw UnknownMethod(method, args);
        }

        var activity = args[0];
        if (!ReferenceEquals(activity, CurrentActivity()))
        {
            throw new BridgeException($"{ClassName}.{method} takes the current activity, not {Describe(activity)}.");
        }

        if (!torch.TrySwitch(method == "on"))
        {
            throw new BridgeException($"{ClassName}.{method}: this device has no flashlight.");
        }

        return null;
    }

    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        BridgeObject other => $"a {other.ClassName}",
        _ => $"a {value.GetType().Name}",
    };

    private object? CurrentActivity() => registry.Find(PlayerStandIn.Name).GetStatic("currentActivity");
}
