/*
 * Checks that VolumeDetect copies the device's media volume to a slider and to a percent label.
 * ShowVolume builds the three components and runs one frame, after which the display must match.
 * The volume leads and the slider only follows.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;
using MonsterPrank.Platform;

namespace MonsterPrank.Game.Tests.Device;

public sealed class VolumeDetectTests
{
    private static (Slider Slider, Text Label) ShowVolume(DeviceHost device)
    {
        var holder = new ScreenObject("Volume");
        var slider = holder.AddComponent<Slider>();
        var label = new ScreenObject("Percent", holder).AddComponent<Text>();
        // The label is assigned before the first frame, since that frame already writes to it.
        holder.AddComponent<VolumeDetect>().text = label;
        device.Host.RunFrames(1);
        return (slider, label);
    }

    [Theory]
    [InlineData(15, 1f, "100")]
    [InlineData(0, 0f, "0")]
    [InlineData(7, 7f / 15, "46")]
    public void The_slider_and_the_label_show_the_media_volume(int level, float fraction, string percent)
    {
        using var device = new DeviceHost(new PlatformOptions { MediaVolume = level });

        var (slider, label) = ShowVolume(device);

        Assert.Equal(fraction, slider.Value);
        // The percentage is cut and not rounded: 7 / 15 is 46.67 % and reads "46".
        Assert.Equal(percent, label.Content);
    }

    [Fact]
    public void The_display_follows_the_volume_keys_and_overwrites_a_dragged_value()
    {
        using var device = new DeviceHost(new PlatformOptions { MediaVolume = 7 });
        var (slider, label) = ShowVolume(device);

        device.Services.Device.MediaVolume.Up();
        // Stands for a drag made between two frames. The next frame must put the volume back: one
        // step up from 7 gives 8 / 15, or 53.3 %, shown as "53".
        slider.Value = 0.1f;
        device.Host.RunFrames(1);

        Assert.Equal(8f / 15, slider.Value);
        Assert.Equal("53", label.Content);
    }
}
