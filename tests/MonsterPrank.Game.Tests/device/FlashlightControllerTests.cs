/*
 * Switches the torch through a FlashlightController and reads the result from the device's own
 * Torch. Started adds the component and runs a frame, and the tests then call TurnOn and TurnOff
 * directly. The failing cases take away either the flashlight or the platform services and check
 * which exception comes out.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Bridge;

namespace MonsterPrank.Game.Tests.Device;

public sealed class FlashlightControllerTests
{
    /// <summary>
    /// Pairs a name, which only labels a failure, with a way to add the component. FlashlightPlugin
    /// is handed on as a FlashlightController, so both must pass the same checks.
    /// </summary>
    public static TheoryData<string, Func<ScreenObject, FlashlightController>> Controllers => new()
    {
        { nameof(FlashlightController), o => o.AddComponent<FlashlightController>() },
        { nameof(FlashlightPlugin), o => o.AddComponent<FlashlightPlugin>() },
    };

    private static FlashlightController Started(DeviceHost device, Func<ScreenObject, FlashlightController>? add = null)
    {
        var controller = (add ?? (o => o.AddComponent<FlashlightController>()))(new ScreenObject("Flashlight"));
        // Gives the component its first frame, so that its start-up is over before a test uses the
        // switches.
        device.Host.RunFrames(1);
        return controller;
    }

    [Theory]
    [MemberData(nameof(Controllers))]
    public void TurnOn_and_TurnOff_light_and_put_out_the_torch_with_the_current_activity(string kind, Func<ScreenObject, FlashlightController> add)
    {
        using var device = new DeviceHost();
        var controller = Started(device, add);
        var torch = device.Services.Device.Torch;

        controller.TurnOn();
        Assert.True(torch.IsOn, kind);
        controller.TurnOff();
        Assert.False(torch.IsOn, kind);

        // The controller must hand out the very object that the player class gives as its current
        // activity, not an equal one.
        Assert.Same(new BridgeClass("app.host.Player").GetStatic<BridgeObject>("currentActivity"), controller.GetPlayerActivity());
        Assert.Equal("app.device.Flashlight", controller.javaObject?.ClassName);
    }

    [Fact]
    public void A_device_without_a_flashlight_makes_both_switches_fail()
    {
        using var device = new DeviceHost(new PlatformOptions { NoFlashlight = true });
        var controller = Started(device);

        Assert.Throws<BridgeException>(controller.TurnOn);
        Assert.Throws<BridgeException>(controller.TurnOff);
    }

    [Fact]
    public void Without_a_readable_activity_the_switch_fails_before_the_library_is_called()
    {
        using var device = new DeviceHost();
        var controller = Started(device);
        // Uninstalled only after the start, so that the start-up succeeds and the switch is what
        // fails.
        PlatformServices.Uninstall();

        Assert.Throws<InvalidOperationException>(controller.TurnOn);
        // Read through the device's own reference, which still works after the uninstall. A torch
        // that is off shows that the call did not get as far as the light.
        Assert.False(device.Services.Device.Torch.IsOn);
    }
}
