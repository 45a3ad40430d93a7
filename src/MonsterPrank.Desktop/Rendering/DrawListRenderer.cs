/*
 * Replays an engine draw list through Raylib, one command at a time in list order, so later
 * commands paint over earlier ones. Every position first goes through ToWindow, which turns
 * reference coordinates with y pointing up into window pixels with y pointing down. Quads and text
 * then take their GPU textures, fonts and UTF-8 bytes from caches that live as long as the
 * renderer. Push and pop commands maintain a stack of clip rectangles whose top is the scissor
 * area in force.
 */
using System.Numerics;
using MonsterPrank.Engine.Rendering;
using Raylib_cs;
using EngineColor = MonsterPrank.Engine.Rendering.Color;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list into the letterboxed reference area: textured quads through rlgl with their exact
/// corners, text with fonts rasterised at the drawn pixel size, and nested clip rectangles as scissor areas.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>
    /// Window-pixel rectangles, each already cut to the one below it, so the top alone describes
    /// the whole nesting.
    /// </summary>
    private readonly Stack<Rectangle> _clips = new();

    /// <summary>Creates the renderer and its caches.</summary>
    public DrawListRenderer()
    {
        Fonts = new FontCache();
        Measurer = new RaylibTextMeasurer(Fonts);
    }

    /// <summary>The fonts, shared with the text measurer.</summary>
    public FontCache Fonts { get; }

    /// <summary>The text measurer the engine's UI should use.</summary>
    public RaylibTextMeasurer Measurer { get; }

    private TextureCache Textures { get; } = new();

    private Utf8Texts Texts { get; } = new();

    /// <summary>Draws <paramref name="list"/> into <paramref name="area"/>, shifted by <paramref name="offset"/> window pixels.</summary>
    public void Render(DrawList list, Letterbox area, Vector2 offset)
    {
        _clips.Clear();
        // Must come before any text is drawn: the font cache counts a size once per frame to
        // decide when it earns its own atlas.
        Fonts.BeginFrame();
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Quad:
                    DrawQuad(command, area, offset);
                    break;
                case DrawKind.Text:
                    DrawText(command, area, offset);
                    break;
                case DrawKind.PushClip:
                    PushClip(command.Clip, area, offset);
                    break;
                case DrawKind.PopClip:
                    PopClip();
                    break;
            }
        }

        // A list may end with clips still pushed. One call is enough, since scissor modes are
        // never nested here, and without it later drawing would stay clipped.
        if (_clips.Count > 0)
        {
            Raylib.EndScissorMode();
            _clips.Clear();
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Call this while the window is still open, because unloading textures and fonts needs its
        // graphics context.
        Textures.Dispose();
        Fonts.Dispose();
    }

    /// <summary>
    /// Flips y: a reference y of Screen.Height lands on the area's top edge, and 0 lands
    /// Screen.Height * Scale pixels below it.
    /// </summary>
    private static Vector2 ToWindow(Vector2 reference, Letterbox area, Vector2 offset) =>
        new(area.X + (reference.X * area.Scale) + offset.X, area.Y + ((Screen.Height - reference.Y) * area.Scale) + offset.Y);

    /// <summary>
    /// Clamps before the cast, so out-of-range channels saturate instead of wrapping; fractions are
    /// cut off, so 0.5 becomes 127.
    /// </summary>
    private static Raylib_cs.Color ToRaylib(EngineColor color) =>
        new((byte)Math.Clamp(color.R * 255f, 0, 255), (byte)Math.Clamp(color.G * 255f, 0, 255), (byte)Math.Clamp(color.B * 255f, 0, 255), (byte)Math.Clamp(color.A * 255f, 0, 255));

    private void DrawQuad(in DrawCommand command, Letterbox area, Vector2 offset)
    {
        if (command.Texture is null || command.Color.A <= 0)
        {
            return;
        }

        var color = ToRaylib(command.Color);
        var source = command.Source;
        var topLeft = ToWindow(command.TopLeft, area, offset);
        var bottomLeft = ToWindow(command.BottomLeft, area, offset);
        var bottomRight = ToWindow(command.BottomRight, area, offset);
        var topRight = ToWindow(command.TopRight, area, offset);
        var picture = command.Texture;
        // Window pixels per picture pixel, on the axis where that is larger, so the upload is
        // sharp enough for both. Half the width of a 400-pixel picture drawn 100 pixels wide gives
        // 100 / 200 = 0.5. Abs admits negative source sizes, and Epsilon prevents division by
        // zero.
        var drawnFraction = MathF.Max(
            Vector2.Distance(topLeft, topRight) / MathF.Max(MathF.Abs(source.Width) * picture.Width, float.Epsilon),
            Vector2.Distance(topLeft, bottomLeft) / MathF.Max(MathF.Abs(source.Height) * picture.Height, float.Epsilon));
        var texture = Textures.Get(picture, drawnFraction);

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        // Each texture coordinate applies to the vertex after it, so the pairs must stay together;
        // the corners run counter-clockwise on screen, which rlgl treats as front-facing.
        Rlgl.TexCoord2f(source.X, source.Y);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(source.X, source.Y + source.Height);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(source.X + source.Width, source.Y + source.Height);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(source.X + source.Width, source.Y);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private unsafe void DrawText(in DrawCommand command, Letterbox area, Vector2 offset)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Font is null || command.Color.A <= 0)
        {
            return;
        }

        var pixelSize = Math.Max(1, (int)MathF.Round(command.FontSize * area.Scale));
        var font = Fonts.Get(command.Font, pixelSize);
        // Raylib places text by its top-left corner, so the anchor moves up by one font size
        // before the flip.
        var topLeft = ToWindow(command.BottomLeft + new Vector2(0, command.FontSize), area, offset);
        var bytes = Texts.Get(command.Text);
        fixed (byte* utf8 = bytes)
        {
            Raylib.DrawTextEx(font, (sbyte*)utf8, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), pixelSize, RaylibTextMeasurer.Spacing(pixelSize), ToRaylib(command.Color));
        }
    }

    private void PushClip(Rect clip, Letterbox area, Vector2 offset)
    {
        var topLeft = ToWindow(new Vector2(clip.X, clip.Y + clip.Height), area, offset);
        var rect = new Rectangle(topLeft.X, topLeft.Y, clip.Width * area.Scale, clip.Height * area.Scale);
        if (_clips.Count > 0)
        {
            // The top already includes all outer clips, so one intersection suffices.
            rect = Intersect(rect, _clips.Peek());
            Raylib.EndScissorMode();
        }

        _clips.Push(rect);
        Scissor(rect);
    }

    private void PopClip()
    {
        if (_clips.Count == 0)
        {
            return;
        }

        _clips.Pop();
        Raylib.EndScissorMode();
        if (_clips.Count > 0)
        {
            // Brings the enclosing clip back, as ending scissor mode removed clipping altogether.
            Scissor(_clips.Peek());
        }
    }

    private static void Scissor(Rectangle rect) =>
        Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Disjoint rectangles give size zero, not a negative one: spans 0–100 and 150–200 yield
        // max(0, 100 - 150) = 0.
        return new Rectangle(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
