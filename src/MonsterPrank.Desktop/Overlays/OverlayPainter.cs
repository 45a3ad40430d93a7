using System.Numerics;
using MonsterPrank.Desktop.Rendering;
using Raylib_cs;
using EngineFont = MonsterPrank.Engine.Rendering.Font;

namespace MonsterPrank.Desktop.Overlays;

/// <summary>
/// Draws what the desktop adds over the app in the app's own look: positions and sizes in reference units (y down, as
/// a screenshot reads), turned into window pixels of the letterboxed area; text in the app's fonts, kept as UTF-8 from
/// frame to frame, so a steady frame allocates nothing.
/// </summary>
/// <param name="fonts">The loaded fonts the text is drawn with.</param>
/// <param name="title">The font for headings.</param>
/// <param name="body">The font for the rest.</param>
internal sealed class OverlayPainter(FontCache fonts, EngineFont title, EngineFont body)
{
    private const int RoundSegments = 24;
    private const int MeasureSize = 64;
    private readonly FontCache _fonts = fonts;
    private readonly Utf8Texts _texts = new();

    /// <summary>The app's heading font.</summary>
    public EngineFont TitleFont { get; } = title;

    /// <summary>The app's body font.</summary>
    public EngineFont BodyFont { get; } = body;

    /// <summary>The area drawn into this frame.</summary>
    public Letterbox Area { get; set; }

    /// <summary>The window pixel of the reference point (<paramref name="x"/>, <paramref name="y"/>), y down.</summary>
    public Vector2 At(float x, float y) => new(Area.X + (x * Area.Scale), Area.Y + (y * Area.Scale));

    /// <summary>A reference length in window pixels.</summary>
    public float Length(float units) => units * Area.Scale;

    /// <summary>The window rectangle of a reference rectangle centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Rectangle Centred(float x, float y, float width, float height)
    {
        var corner = At(x - (width / 2), y - (height / 2));
        return new Rectangle(corner.X, corner.Y, Length(width), Length(height));
    }

    /// <summary>Fills <paramref name="rect"/> (window pixels) with its short sides round.</summary>
    public static void Pill(Rectangle rect, Color colour) => Raylib.DrawRectangleRounded(rect, 1f, RoundSegments, colour);

    /// <summary>Fills <paramref name="rect"/> (window pixels) with corners of <paramref name="radius"/> window pixels.</summary>
    public static void RoundedBox(Rectangle rect, float radius, Color colour) =>
        Raylib.DrawRectangleRounded(rect, Roundness(rect, radius), RoundSegments, colour);

    /// <summary>Outlines <paramref name="rect"/> (window pixels) with corners of <paramref name="radius"/> and a line <paramref name="thickness"/> wide.</summary>
    public static void RoundedOutline(Rectangle rect, float radius, float thickness, Color colour) =>
        Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(rect, radius), RoundSegments, thickness, colour);

    /// <summary>The width of <paramref name="text"/> in reference units at <paramref name="size"/>.</summary>
    public unsafe float Measure(string text, EngineFont font, float size)
    {
        var loaded = _fonts.Get(font, MeasureSize);
        fixed (byte* utf8 = _texts.Get(text))
        {
            return Raylib.MeasureTextEx(loaded, (sbyte*)utf8, MeasureSize, RaylibTextMeasurer.Spacing(MeasureSize)).X * size / MeasureSize;
        }
    }

    /// <summary>Draws <paramref name="text"/> at <paramref name="size"/> reference units with its left end at <paramref name="x"/> and its middle at <paramref name="y"/>.</summary>
    public unsafe void Text(string text, EngineFont font, float size, float x, float y, Color colour)
    {
        var pixelSize = Math.Max(1, (int)MathF.Round(size * Area.Scale));
        var loaded = _fonts.Get(font, pixelSize);
        var position = At(x, y - (size / 2));
        fixed (byte* utf8 = _texts.Get(text))
        {
            Raylib.DrawTextEx(loaded, (sbyte*)utf8, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), pixelSize, RaylibTextMeasurer.Spacing(pixelSize), colour);
        }
    }

    /// <summary>Draws <paramref name="text"/> centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void CentredText(string text, EngineFont font, float size, float x, float y, Color colour) =>
        Text(text, font, size, x - (Measure(text, font, size) / 2), y, colour);

    private static float Roundness(Rectangle rect, float radius)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0, 1);
    }
}
