using System.Text.Unicode;
using Raylib_cs;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// What the window shows until the app has screens of its own: a night sky, the app's name and one status line
/// (the active scene, the frame, and whether the app is in the background or offline), in reference coordinates.
/// Text is kept as UTF-8 on the stack, so drawing a frame allocates nothing.
/// </summary>
internal static class StatusView
{
    private const int TitleSize = 120;
    private const int StatusSize = 36;

    private static readonly Color _skyTop = new(8, 12, 40, 255);
    private static readonly Color _skyBottom = new(28, 40, 104, 255);
    private static readonly Color _moon = new(240, 236, 200, 255);

    // The sky's colour at the height of the moon, for the disc that cuts it into a crescent.
    private static readonly Color _moonShadow = new(11, 16, 49, 255);
    private static readonly Color _titleColour = new(150, 240, 120, 255);
    private static readonly Color _statusColour = new(200, 210, 240, 255);

    /// <summary>Draws the view over the whole reference area.</summary>
    public static void Draw(string sceneName, long frame, bool background, bool offline)
    {
        Raylib.DrawRectangleGradientV(0, 0, Letterbox.ReferenceWidth, Letterbox.ReferenceHeight, _skyTop, _skyBottom);
        Raylib.DrawCircle(820, 300, 110, _moon);
        Raylib.DrawCircle(870, 260, 100, _moonShadow);
        DrawCentred("Monster Prank\0"u8, 760, TitleSize, _titleColour);

        Span<byte> status = stackalloc byte[256];
        var backgroundMark = background ? " | background" : string.Empty;
        var offlineMark = offline ? " | offline" : string.Empty;
        if (Utf8.TryWrite(status[..^1], $"{sceneName} | frame {frame}{backgroundMark}{offlineMark}", out var length))
        {
            status[length] = 0;
            DrawCentred(status[..(length + 1)], 1800, StatusSize, _statusColour);
        }
    }

    private static unsafe void DrawCentred(ReadOnlySpan<byte> textWithNul, int y, int size, Color colour)
    {
        fixed (byte* text = textWithNul)
        {
            var width = Raylib.MeasureText((sbyte*)text, size);
            Raylib.DrawText((sbyte*)text, (Letterbox.ReferenceWidth - width) / 2, y, size, colour);
        }
    }
}
