using System.Globalization;
using System.Numerics;
using MonsterPrank.Desktop.Rendering;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Platform.Device;
using Raylib_cs;

namespace MonsterPrank.Desktop.Overlays;

/// <summary>
/// What the phone's own hardware does, made visible in the app's look: while the flashlight is on, a lamp that glows
/// at the top of the screen with "Flashlight on" beside it; for a moment after the media volume changes, a bar with
/// the volume as the settings panel shows it ("53%"); and a short shake of the whole view while the motor vibrates.
/// Both sit at the top centre, between the screens' corner controls, so they never cover one.
/// </summary>
internal sealed class DeviceOverlay
{
    private const double VolumeShownFor = 1.5;
    private const float Centre = Letterbox.ReferenceWidth / 2f;
    private const float TorchRow = 78;
    private const float VolumeRow = 196;
    private const string TorchLabel = "Flashlight on";

    private static readonly Color _panel = OverlayStyle.Panel(230);
    private static readonly Color _lamp = new(255, 214, 92, 255);
    private static readonly Color _lampCore = new(255, 250, 225, 255);
    private static readonly Color _glow = new(255, 226, 120, 150);
    private static readonly Color _noGlow = _glow with { A = 0 };
    private static readonly Color _label = new(255, 246, 220, 255);
    private static readonly Color _track = new(255, 255, 255, 60);
    private static readonly Color _fill = new(61, 220, 132, 255);
    private static readonly string[] _percents = BuildPercents();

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

    /// <summary>The volume as the settings panel shows it: a whole percentage, cut down.</summary>
    public static string Percent(int level) => _percents[Math.Clamp(level, 0, MediaVolume.Max)];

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

    /// <summary>Draws the lamp while the flashlight is on and, after a change, the volume.</summary>
    public void Draw(OverlayPainter painter)
    {
        if (_device.Torch.IsOn)
        {
            DrawTorch(painter);
        }

        if (_clock.Elapsed.TotalSeconds - _volumeChangedAt < VolumeShownFor)
        {
            DrawVolume(painter, _device.MediaVolume.Level);
        }
    }

    private static void DrawTorch(OverlayPainter painter)
    {
        const float size = 44;
        const float lampRadius = 22;
        var width = 150 + painter.Measure(TorchLabel, painter.BodyFont, size);
        var left = Centre - (width / 2);
        var lamp = painter.At(left + 62, TorchRow);

        Raylib.DrawCircleGradient((int)lamp.X, (int)lamp.Y, painter.Length(150), _glow, _noGlow);
        OverlayPainter.Pill(painter.Centred(Centre, TorchRow, width, 96), _panel);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Raylib.DrawLineEx(lamp + (direction * painter.Length(lampRadius + 6)), lamp + (direction * painter.Length(lampRadius + 16)), painter.Length(5), _lamp);
        }

        Raylib.DrawCircleV(lamp, painter.Length(lampRadius), _lamp);
        Raylib.DrawCircleV(lamp, painter.Length(lampRadius * 0.55f), _lampCore);
        painter.Text(TorchLabel, painter.BodyFont, size, left + 112, TorchRow, _label);
    }

    private static void DrawVolume(OverlayPainter painter, int level)
    {
        const float width = 620;
        const float barLeft = Centre - 170;
        const float barWidth = 330;
        const float barHeight = 26;
        OverlayPainter.Pill(painter.Centred(Centre, VolumeRow, width, 96), _panel);
        DrawSpeaker(painter, Centre - 240, level);

        var track = painter.Centred(barLeft + (barWidth / 2), VolumeRow, barWidth, barHeight);
        OverlayPainter.Pill(track, _track);
        if (level > 0)
        {
            // Never narrower than the bar is high, so both ends of the fill stay round.
            var filled = MathF.Max(barHeight, barWidth * level / MediaVolume.Max);
            OverlayPainter.Pill(painter.Centred(barLeft + (filled / 2), VolumeRow, filled, barHeight), _fill);
        }

        painter.Text(Percent(level), painter.BodyFont, 44, barLeft + barWidth + 26, VolumeRow, _label);
    }

    private static void DrawSpeaker(OverlayPainter painter, float x, int level)
    {
        Raylib.DrawRectangleRec(painter.Centred(x - 14, VolumeRow, 18, 26), _label);
        var a = painter.At(x - 8, VolumeRow - 13);
        var b = painter.At(x + 14, VolumeRow - 28);
        var c = painter.At(x + 14, VolumeRow + 28);
        var d = painter.At(x - 8, VolumeRow + 13);
        Raylib.DrawTriangle(a, d, c, _label);
        Raylib.DrawTriangle(a, c, b, _label);
        var waves = level == 0 ? 0 : level < MediaVolume.Max / 2 ? 1 : 2;
        for (var i = 0; i < waves; i++)
        {
            var radius = painter.Length(26 + (14 * i));
            Raylib.DrawRing(painter.At(x + 10, VolumeRow), radius, radius + painter.Length(5), -50, 50, 12, _label);
        }
    }

    private static string[] BuildPercents()
    {
        var texts = new string[MediaVolume.Max + 1];
        for (var level = 0; level <= MediaVolume.Max; level++)
        {
            texts[level] = ((int)((float)level / MediaVolume.Max * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
