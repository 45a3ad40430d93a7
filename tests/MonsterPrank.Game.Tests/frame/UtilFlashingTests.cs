/*
 * Drives Util.Flashing, which turns the device torch on for a span of game time, against a
 * DeviceHost and its platform services. A blink shows only once StartUtil has run, since that
 * leaves a "Flashlight" root object carrying the FlashlightController. The tests then step frames,
 * watch the torch's IsOn flag, and expect the log to stay empty in every case.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Game.Tests.Device;
using MonsterPrank.Platform;

namespace MonsterPrank.Game.Tests.Frame;

public sealed class UtilFlashingTests
{
    /// <summary>A <see cref="Util"/> that has started, and the controller it made, started too.</summary>
    private static void StartUtil(DeviceHost device)
    {
        new ScreenObject("Util").AddComponent<Util>();
        device.Host.RunFrames(2);
    }

    [Fact]
    public void Before_any_Util_has_started_a_blink_does_nothing_and_says_nothing()
    {
        using var device = new DeviceHost();
        var torch = device.Services.Device.Torch;

        Util.Flashing(0.5f);
        Assert.False(torch.IsOn);
        device.Host.RunFrames(10);

        Assert.False(torch.IsOn);
        Assert.Empty(device.Lines);
    }

    [Fact]
    public void A_blink_holds_the_light_for_its_game_time_and_stands_still_while_time_is_frozen()
    {
        using var device = new DeviceHost();
        StartUtil(device);
        var torch = device.Services.Device.Torch;
        var flashlight = Assert.Single(device.Host.Engine.Scenes.Active!.Roots, o => o.Name == "Flashlight");
        Assert.NotNull(flashlight.GetComponent<FlashlightController>());

        Util.Flashing(0.5f);
        Assert.True(torch.IsOn);
        device.Host.RunFrames(2);
        device.Host.Engine.Time.TimeScale = 0;
        // These twenty frames would outlast the blink if they counted. The light is still on after
        // 2 + 2 unfrozen frames and off after 2 + 2 + 2, so frozen ones add nothing.
        device.Host.RunFrames(20);
        Assert.True(torch.IsOn);

        device.Host.Engine.Time.TimeScale = 1;
        device.Host.RunFrames(2);
        Assert.True(torch.IsOn);
        device.Host.RunFrames(2);
        Assert.False(torch.IsOn);
        Assert.Empty(device.Lines);
    }

    [Fact]
    public void A_refused_flashlight_is_swallowed_without_a_log_line()
    {
        using var device = new DeviceHost(new PlatformOptions { NoFlashlight = true });
        StartUtil(device);

        Util.Flashing(0.5f);
        device.Host.RunFrames(10);

        Assert.False(device.Services.Device.Torch.IsOn);
        Assert.Empty(device.Lines);
    }

    [Fact]
    public void A_later_Util_takes_over_and_a_blink_still_ends_when_its_controller_goes_away()
    {
        using var device = new DeviceHost();
        StartUtil(device);
        var first = device.Host.Engine.Scenes.Active!.Roots.First(o => o.Name == "Flashlight");
        StartUtil(device);
        // Removes the older of two controllers, so the blink below can work only through the one
        // made by the second Util.
        ScreenObject.Destroy(first);
        device.Host.RunFrames(1);
        var torch = device.Services.Device.Torch;

        Util.Flashing(0.5f);
        Assert.True(torch.IsOn);
        // Single also proves that just one flashlight is left; the torch must go off although
        // nothing of that name remains to switch it.
        ScreenObject.Destroy(device.Host.Engine.Scenes.Active.Roots.Single(o => o.Name == "Flashlight"));
        device.Host.RunFrames(6);

        Assert.False(torch.IsOn);
        Assert.Empty(device.Lines);
    }
}
