/*
 * Turns a tab-separated draw list into ready-made steps, then issues them to Raylib once per
 * frame. Load does the parsing, texture and font loading and UTF-8 encoding up front, so Draw only
 * walks the steps in file order and converts reference positions (y up) to window pixels (y down).
 * The window must be open before Load runs, since loading uploads textures. Load and Draw need the
 * same scale, because text pixel sizes are fixed at load time.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace MonsterPrank.BareRaylib;

/// <summary>
/// A draw list written by the benchmarks' "draw-lists" command, loaded for replay: each picture and each font size
/// it names is loaded once, each text is encoded once, and <see cref="Draw"/> issues the same quads, texts and
/// scissor areas the app's renderer issues for it, with nothing in between.
/// </summary>
internal sealed unsafe class ReplayedList
{
    private const float ReferenceHeight = 1920f;

    /// <summary>
    /// Kept in file order, because later steps paint over earlier ones and clip steps affect those
    /// that follow.
    /// </summary>
    private readonly List<Step> _steps = [];

    private ReplayedList()
    {
    }

    /// <summary>Reads <paramref name="path"/> and loads what it draws with, sharing <paramref name="pictures"/> and <paramref name="fonts"/>.</summary>
    public static ReplayedList Load(string path, Pictures pictures, Fonts fonts, float scale)
    {
        var list = new ReplayedList();
        foreach (var line in File.ReadLines(path))
        {
            var cells = line.Split('\t');
            float F(int i) => float.Parse(cells[i], CultureInfo.InvariantCulture);
            // A line whose first cell is none of these kinds, an empty line included, adds no
            // step.
            switch (cells[0])
            {
                case "Q":
                    // Cells 2 to 5 hold the source rectangle, 6 to 13 the four corners and 14 to
                    // 17 the colour.
                    list._steps.Add(new Step('Q', pictures.Get(cells[1]), default, null, 0, [F(2), F(3), F(4), F(5), F(6), F(7), F(8), F(9), F(10), F(11), F(12), F(13)], ColorOf(F(14), F(15), F(16), F(17))));
                    break;
                case "T":
                    // Text is rasterised at its on-screen size: 36 at scale 0.5 gives 18, and tiny
                    // text is held at 1 pixel.
                    var pixelSize = Math.Max(1, (int)MathF.Round(F(2) * scale));
                    // The text is the last field and may itself contain tabs, so the split cells
                    // are joined again.
                    var text = string.Join('\t', cells[9..]);
                    // The extra byte stays zero and ends the string for the native call.
                    var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
                    Encoding.UTF8.GetBytes(text, bytes);
                    // Adding the font size to the bottom edge gives the top edge, where DrawTextEx
                    // starts.
                    list._steps.Add(new Step('T', default, fonts.Get(cells[1], pixelSize), bytes, pixelSize, [F(3), F(4) + F(2)], ColorOf(F(5), F(6), F(7), F(8))));
                    break;
                case "C":
                    list._steps.Add(new Step('C', default, default, null, 0, [F(2), F(3), F(4), F(5)], default));
                    break;
                case "P":
                    list._steps.Add(new Step('P', default, default, null, 0, [], default));
                    break;
            }
        }

        return list;
    }

    /// <summary>Draws the list into a window whose reference area starts at (<paramref name="x"/>, <paramref name="y"/>) and is scaled by <paramref name="scale"/>.</summary>
    public void Draw(float x, float y, float scale)
    {
        // Flips y: with y = 0 and scale 0.5, reference height 1920 maps to 0 and 0 maps to 960.
        Vector2 ToWindow(float rx, float ry) => new(x + (rx * scale), y + ((ReferenceHeight - ry) * scale));
        var scissored = false;
        foreach (var step in _steps)
        {
            switch (step.Kind)
            {
                case 'Q':
                    var v = step.Values;
                    // Corners run top left, bottom left, bottom right, top right, matching the
                    // texture coordinates below.
                    var tl = ToWindow(v[4], v[5]);
                    var bl = ToWindow(v[6], v[7]);
                    var br = ToWindow(v[8], v[9]);
                    var tr = ToWindow(v[10], v[11]);
                    Rlgl.SetTexture(step.Texture.Id);
                    Rlgl.Begin(DrawMode.Quads);
                    Rlgl.Color4ub(step.Color.R, step.Color.G, step.Color.B, step.Color.A);
                    Rlgl.Normal3f(0, 0, 1);
                    Rlgl.TexCoord2f(v[0], v[1]);
                    Rlgl.Vertex2f(tl.X, tl.Y);
                    Rlgl.TexCoord2f(v[0], v[1] + v[3]);
                    Rlgl.Vertex2f(bl.X, bl.Y);
                    Rlgl.TexCoord2f(v[0] + v[2], v[1] + v[3]);
                    Rlgl.Vertex2f(br.X, br.Y);
                    Rlgl.TexCoord2f(v[0] + v[2], v[1]);
                    Rlgl.Vertex2f(tr.X, tr.Y);
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                    break;
                case 'T':
                    var at = ToWindow(step.Values[0], step.Values[1]);
                    fixed (byte* utf8 = step.Text)
                    {
                        Raylib.DrawTextEx(step.Font, (sbyte*)utf8, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), step.PixelSize, step.PixelSize / 20f, step.Color);
                    }

                    break;
                case 'C':
                    var c = step.Values;
                    // The clip's top edge is its bottom plus its height, as scissor areas start at
                    // the top left.
                    var corner = ToWindow(c[0], c[1] + c[3]);
                    // Rounding the size up keeps partial pixels: 101 wide at scale 0.5 gives 51.
                    Raylib.BeginScissorMode((int)MathF.Floor(corner.X), (int)MathF.Floor(corner.Y), (int)MathF.Ceiling(c[2] * scale), (int)MathF.Ceiling(c[3] * scale));
                    scissored = true;
                    break;
                // A pop with no scissor area open matches no case and is ignored.
                case 'P' when scissored:
                    Raylib.EndScissorMode();
                    scissored = false;
                    break;
            }
        }
    }

    /// <summary>
    /// Clamps before the cast so out-of-range channels cannot wrap; fractions are dropped, so 0.5
    /// becomes 127.
    /// </summary>
    private static Color ColorOf(float r, float g, float b, float a) =>
        new((byte)Math.Clamp(r * 255f, 0, 255), (byte)Math.Clamp(g * 255f, 0, 255), (byte)Math.Clamp(b * 255f, 0, 255), (byte)Math.Clamp(a * 255f, 0, 255));

    /// <summary>
    /// The layout of Values depends on Kind: 12 numbers for Q, 2 for T, 4 for C, none for P.
    /// </summary>
    private sealed record Step(char Kind, Texture2D Texture, Font Font, byte[]? Text, int PixelSize, float[] Values, Color Color);
}
