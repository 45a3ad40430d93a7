using MonsterPrank.Desktop.Rendering;
using Raylib_cs;

namespace MonsterPrank.Desktop.Overlays;

/// <summary>While the app is in the background, a dark veil over the whole screen with one line that says so and how to bring it back.</summary>
internal static class BackgroundVeil
{
    /// <summary>The veil's line.</summary>
    public const string Line = "In the background: press F8 to come back";

    private static readonly Color _veil = new(12, 8, 36, 222);
    private static readonly Color _ink = new(236, 230, 255, 255);

    /// <summary>Draws the veil over the whole area.</summary>
    public static void Draw(OverlayPainter painter)
    {
        var area = painter.Area;
        Raylib.DrawRectangle(area.X, area.Y, area.Width, area.Height, _veil);
        painter.CentredText(Line, painter.TitleFont, 52, Letterbox.ReferenceWidth / 2f, Letterbox.ReferenceHeight / 2f, _ink);
    }
}
