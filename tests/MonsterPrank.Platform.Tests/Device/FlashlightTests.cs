/*
 * Tests the flashlight library as called by name over the bridge, checking its effect on the
 * installed device's torch. A switch needs exactly one argument, the current activity, and a torch
 * that is present; otherwise it raises a BridgeException.
 */
using MonsterPrank.Platform.Bridge;
using MonsterPrank.Platform.Tests.Bridge;

namespace MonsterPrank.Platform.Tests.Device;

[Collection(InstalledServices.Name)]
public sealed class FlashlightTests
{
    /// <summary>
    /// The lookup runs again at each use, so nothing is kept from one test's installed services to
    /// the next.
    /// </summary>
    private static BridgeClass Library => new("app.device.Flashlight");

    [Fact]
    public void On_and_off_with_the_current_activity_switch_the_torch_and_report_each_change()
    {
        using var device = new InstalledDevice();
        var torch = device.Services.Device.Torch;
        var changes = new List<bool>();
        torch.Changed += changes.Add;

        Library.CallStatic("on", InstalledDevice.Activity);
        Assert.True(torch.IsOn);
        // The torch is already lit, so this call is accepted but raises no Changed event, which is
        // why the list below holds two entries and not three.
        Library.CallStatic("on", InstalledDevice.Activity);
        Library.CallStatic("off", InstalledDevice.Activity);

        Assert.False(torch.IsOn);
        Assert.Equal([true, false], changes);
    }

    /// <summary>
    /// The arguments are built by a delegate because the activity exists only once the test has
    /// installed its device. The array is the whole argument list: [null] is one null argument, []
    /// is none.
    /// </summary>
    public static TheoryData<string, Func<object?[]>> NotTheActivity => new()
    {
        { "a text", () => ["activity"] },
        { "an intent", () => [new BridgeObject("android.content.Intent")] },
        { "nothing", () => [null] },
        { "no argument", () => [] },
        { "two arguments", () => [InstalledDevice.Activity, InstalledDevice.Activity] },
    };

    [Theory]
    [MemberData(nameof(NotTheActivity))]
    public void Anything_but_the_current_activity_is_refused(string given, Func<object?[]> args)
    {
        using var device = new InstalledDevice();

        var error = Assert.Throws<BridgeException>(() => Library.CallStatic("on", args()));

        // The row's label serves as the failure message.
        Assert.False(device.Services.Device.Torch.IsOn, given);
        Assert.Contains("app.device.Flashlight", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_device_without_a_flashlight_refuses_both_switches()
    {
        using var device = new InstalledDevice(new PlatformOptions { NoFlashlight = true });

        Assert.Throws<BridgeException>(() => Library.CallStatic("on", InstalledDevice.Activity));
        Assert.Throws<BridgeException>(() => Library.CallStatic("off", InstalledDevice.Activity));
        Assert.False(device.Services.Device.Torch.IsOn);
    }

    [Fact]
    public void Taking_the_flashlight_away_while_it_is_lit_puts_it_out_and_refuses_later_switches()
    {
        using var device = new InstalledDevice();
        var torch = device.Services.Device.Torch;
        Library.CallStatic("on", InstalledDevice.Activity);

        // Presence can change at run time, so the library must check it at each call and not just
        // at the start.
        torch.Present = false;

        Assert.False(torch.IsOn);
        Assert.Throws<BridgeException>(() => Library.CallStatic("on", InstalledDevice.Activity));
    }
}
