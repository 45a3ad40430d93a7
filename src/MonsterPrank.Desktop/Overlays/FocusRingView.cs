using MonsterPrank.Desktop.Rendering;
using MonsterPrank.Engine.UI;
using Raylib_cs;

namespace MonsterPrank.Desktop.Overlays;

/// <summary>
/// The keyboard focus made visible: a bright rounded ring around the focused control, with a dark edge so it shows on
/// light and dark screens alike, clipped to the scroll view the control sits in and moving with it.
/// </summary>
internal static class FocusRingView
{
    private const float Padding = 14;
    private const float Radius = 40;
    private const float Edge = 14;
    private const float Line = 8;

    private static readonly Color _shadow = OverlayStyle.Panel(200);
    private static readonly Color _ring = new(255, 210, 63, 255);

    /// <summary>Draws the ring of <paramref name="focus"/>, if it is shown, shifted by the view's <paramref name="offset"/> in window pixels.</summary>
    public static void Draw(FocusNavigator focus, OverlayPainter painter, System.Numerics.Vector2 offset)
    {
        if (!focus.TryGetRing(out var bounds, out var clip))
        {
            return;
        }

        var area = painter.Area;
        var clipTop = painter.At(clip.X, Letterbox.ReferenceHeight - (clip.Y + clip.Height)) + offset;
        var left = (int)MathF.Max(area.X, MathF.Floor(clipTop.X));
        var top = (int)MathF.Max(area.Y, MathF.Floor(clipTop.Y));
        var right = (int)MathF.Min(area.X + area.Width, MathF.Ceiling(clipTop.X + painter.Length(clip.Width)));
        var bottom = (int)MathF.Min(area.Y + area.Height, MathF.Ceiling(clipTop.Y + painter.Length(clip.Height)));
        if (right <= left || bottom <= top)
        {
            return;
        }

        var corner = painter.At(bounds.X - Padding, Letterbox.ReferenceHeight - (bounds.Y + bounds.Height + Padding)) + offset;
        var rect = new Rectangle(corner.X, corner.Y, painter.Length(bounds.Width + (2 * Padding)), painter.Length(bounds.Height + (2 * Padding)));
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
        OverlayPainter.RoundedOutline(rect, painter.Length(Radius), painter.Length(Edge), _shadow);
        OverlayPainter.RoundedOutline(rect, painter.Length(Radius), painter.Length(Line), _ring);
        Raylib.EndScissorMode();
    }
}
