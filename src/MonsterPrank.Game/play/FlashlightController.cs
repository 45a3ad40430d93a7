using MonsterPrank.Platform.Bridge;

/// <summary>Switches the phone's flashlight through the flashlight library, with the current activity.</summary>
public class FlashlightController : Component
{
    private const string LibraryClass = "app.device.Flashlight";
    private const string PlayerClass = "app.host.Player";

    /// <summary>The flashlight library's class, taken when the component starts.</summary>
    public BridgeClass? javaObject;

    /// <summary>Switches the light on.</summary>
    /// <exception cref="BridgeException">The device has no flashlight or the library refuses.</exception>
    public void TurnOn() => Library.CallStatic("on", GetPlayerActivity());

    /// <summary>Switches the light off.</summary>
    /// <exception cref="BridgeException">The device has no flashlight or the library refuses.</exception>
    public void TurnOff() => Library.CallStatic("off", GetPlayerActivity());

    /// <summary>The current activity, read from the player class.</summary>
    /// <exception cref="BridgeException">The activity cannot be read.</exception>
    public BridgeObject GetPlayerActivity() => new BridgeClass(PlayerClass).GetStatic<BridgeObject>("currentActivity");

    /// <summary>Takes the flashlight library's class.</summary>
    protected override void OnStart() => javaObject = new BridgeClass(LibraryClass);

    private BridgeClass Library => javaObject ?? throw new InvalidOperationException($"{Name}: the flashlight controller has not started yet.");
}
