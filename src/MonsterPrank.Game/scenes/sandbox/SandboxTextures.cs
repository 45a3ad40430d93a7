/// <summary>Pictures the widget page draws itself: the colour strip the colour picker samples, the same colours across for the slider's track, and a round knob.</summary>
internal static class SandboxTextures
{
    /// <summary>Rows of the colour strip: one hue per row, red at the top, round the colour wheel.</summary>
    public const int HueRows = 256;

    /// <summary>The colour strip: 64 columns wide, each row one hue at full saturation and brightness.</summary>
    public static Texture HueStrip() => HueRun("HueStrip", thickness: 64, down: true);

    /// <summary>The strip's colours laid left to right, one column per row of the strip, to show under the slider.</summary>
    public static Texture HueBand() => HueRun("HueBand", thickness: 4, down: false);

    /// <summary>A white disc with a smooth edge on a transparent square.</summary>
    public static Texture Disc()
    {
        const int size = 64;
        const float radius = (size / 2f) - 1;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - (size / 2f);
                var dy = y + 0.5f - (size / 2f);
                var coverage = Math.Clamp(radius - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                Write(pixels, ((y * size) + x) * 4, Color.White, coverage);
            }
        }

        return new Texture("Disc", size, size, pixels);
    }

    /// <summary>The colour at <paramref name="turn"/> of the way round the colour wheel (0 red, 1/3 green, 2/3 blue).</summary>
    public static Color Hue(float turn)
    {
        var sector = turn * 6f;
        return new Color(Channel(sector, 0f), Channel(sector, 4f), Channel(sector, 2f));
    }

    // One channel of a fully saturated, fully bright colour, from the hue in sixths of the wheel and the channel's place on it.
    private static float Channel(float sector, float offset)
    {
        var k = (((sector + offset) % 6f) + 6f) % 6f;
        return Math.Clamp(MathF.Abs(k - 3f) - 1f, 0f, 1f);
    }

    // The wheel's hues one after another, each repeated across the picture's thickness: down the rows, or along the columns.
    private static Texture HueRun(string name, int thickness, bool down)
    {
        var (width, height) = down ? (thickness, HueRows) : (HueRows, thickness);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Write(pixels, ((y * width) + x) * 4, Hue((float)(down ? y : x) / HueRows), 1f);
            }
        }

        return new Texture(name, width, height, pixels);
    }

    private static void Write(byte[] pixels, int index, Color color, float alpha)
    {
        pixels[index] = (byte)MathF.Round(color.R * 255);
        pixels[index + 1] = (byte)MathF.Round(color.G * 255);
        pixels[index + 2] = (byte)MathF.Round(color.B * 255);
        pixels[index + 3] = (byte)MathF.Round(alpha * 255);
    }
}
