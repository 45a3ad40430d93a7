using System.Numerics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Platform.Device;
using Raylib_cs;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// What the phone's own hardware does, made visible: a torch lamp in the top corner while the flashlight is on,
/// the media volume for a moment after it changes, and a short shake of the whole view while the motor vibrates.
/// Drawn in window pixels over the letterboxed area.
/// </summary>
internal sealed class DeviceOverlay
{
    private const double VolumeShownFor = 1.5;
    private static readonly Color TorchGlow = new(255, 244, 170, 255);
    private static readonly Color TorchHalo = new(255, 240, 150, 90);
    private static readonly Color PanelColour = new(18, 16, 40, 210);
    private static readonly Color BarColour = new(120, 230, 110, 255);

    private readonly DeviceServices _device;
    private readonly HostClock _clock;
    private double _volumeChangedAt = double.NegativeInfinity;

    /// <summary>Shows <paramref name="device"/>, timed on <paramref name="clock"/>.</summary>
    public DeviceOverlay(DeviceServices device, HostClock clock)
    {
        _device = device;
        _clock = clock;
        device.MediaVolume.Changed += _ => _volumeChangedAt = _clock.Elapsed.TotalSeconds;
    }

    /// <summary>The view's offset in window pixels this frame: a jitter while the motor vibrates, else none.</summary>
    public Vector2 ShakeOffset(Letterbox area)
    {
        if (!_device.HapticMotor.IsVibrating || _device.HapticMotor.LastPulse is not { } pulse)
        {
            return Vector2.Zero;
        }

        var t = (float)_clock.Elapsed.TotalSeconds;
        var amplitude = (4f + (40f * pulse.Intensity)) * area.Scale;
        return new Vector2(MathF.Sin(t * 90f) * amplitude, MathF.Cos(t * 77f) * amplitude * 0.6f);
    }

    /// <summary>Draws the torch lamp and, after a change, the volume.</summary>
    public void Draw(Letterbox area)
    {
        if (_device.Torch.IsOn)
        {
            var centre = new Vector2(area.X + area.Width - (70 * area.Scale), area.Y + (70 * area.Scale));
            Raylib.DrawCircleV(centre, 60 * area.Scale, TorchHalo);
            Raylib.DrawCircleV(centre, 34 * area.Scale, TorchGlow);
            Raylib.DrawText("TORCH", (int)(centre.X - (40 * area.Scale)), (int)(centre.Y + (64 * area.Scale)), (int)MathF.Max(10, 28 * area.Scale), TorchGlow);
        }

        if (_clock.Elapsed.TotalSeconds - _volumeChangedAt < VolumeShownFor)
        {
            var level = _device.MediaVolume.Level;
            var x = area.X + (40 * area.Scale);
            var y = area.Y + (area.Height / 2) - (300 * area.Scale);
            var width = 70 * area.Scale;
            var height = 600 * area.Scale;
            Raylib.DrawRectangleRounded(new Rectangle(x, y, width, height), 0.5f, 8, PanelColour);
            var filled = height * level / MediaVolume.Max;
            Raylib.DrawRectangleRounded(new Rectangle(x + (10 * area.Scale), y + height - filled, width - (20 * area.Scale), filled), 0.5f, 8, BarColour);
            Raylib.DrawText($"{level}", (int)(x + (18 * area.Scale)), (int)(y - (50 * area.Scale)), (int)MathF.Max(10, 40 * area.Scale), Color.White);
        }
    }
}
