/*
 * Tests the audio service that app code reaches through the bridge: from the current activity to
 * getSystemService, and from there to the volume calls. An InstalledDevice has to be alive during
 * those calls, because it installs the services behind the activity.
 */
using MonsterPrank.Platform.Bridge;
using MonsterPrank.Platform.Tests.Bridge;

namespace MonsterPrank.Platform.Tests.Device;

[Collection(InstalledServices.Name)]
public sealed class AudioServiceTests
{
    private static BridgeObject AudioManager()
    {
        // The service name is read from the activity itself, as a caller would do it, and not
        // written out here.
        var activity = InstalledDevice.Activity;
        return activity.Call<BridgeObject>("getSystemService", activity.Get<string>("AUDIO_SERVICE"));
    }

    [Fact]
    public void The_audio_service_reached_through_the_activity_reports_the_media_volume_as_it_changes()
    {
        using var device = new InstalledDevice(new PlatformOptions { MediaVolume = 7 });
        var manager = AudioManager();

        Assert.Equal("audio", new BridgeClass("app.host.Activity").GetStatic<string>("AUDIO_SERVICE"));
        Assert.Equal(7, manager.Call<int>("getStreamVolume", 3));
        Assert.Equal(15, manager.Call<int>("getStreamMaxVolume", 3));

        // The manager obtained before the key press must report 8 afterwards, so it reads the
        // level at each call.
        device.Services.Device.MediaVolume.Up();
        Assert.Equal(8, manager.Call<int>("getStreamVolume", 3));
    }

    /// <summary>
    /// Stream 3 is the one the test above reads. The last two rows give that number as a string and
    /// as a long, so the argument must be an int as well as have the right value.
    /// </summary>
    [Theory]
    [InlineData("getStreamVolume", 0)]
    [InlineData("getStreamVolume", 4)]
    [InlineData("getStreamMaxVolume", 2)]
    [InlineData("getStreamVolume", "3")]
    [InlineData("getStreamVolume", 3L)]
    public void Other_stream_types_are_refused(string method, object stream)
    {
        using var device = new InstalledDevice();

        Assert.Throws<BridgeException>(() => AudioManager().Call<int>(method, stream));
    }

    [Fact]
    public void The_activity_has_no_other_system_service()
    {
        using var device = new InstalledDevice();

        var error = Assert.Throws<BridgeException>(() => InstalledDevice.Activity.Call<BridgeObject>("getSystemService", "vibrator"));

        Assert.Contains("vibrator", error.Message, StringComparison.Ordinal);
    }
}
