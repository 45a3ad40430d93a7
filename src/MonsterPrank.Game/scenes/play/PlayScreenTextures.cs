using MonsterPrank.Engine.Rendering;

/// <summary>Plates the play screen draws itself: white rounded rectangles at the exact size they are shown, so their corners stay round.</summary>
internal static class PlayScreenTextures
{
    /// <summary>A white rectangle of <paramref name="width"/> × <paramref name="height"/> pixels with corners of <paramref name="radius"/> and smooth edges.</summary>
    public static Sprite Rounded(int width, int height, float radius)
    {
        var r = Math.Min(radius, Math.Min(width, height) / 2f);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var index = ((y * width) + x) * 4;
                pixels[index] = 255;
                pixels[index + 1] = 255;
                pixels[index + 2] = 255;
                pixels[index + 3] = (byte)MathF.Round(Coverage(x + 0.5f, y + 0.5f, width, height, r) * 255);
            }
        }

        return new Sprite(new Texture($"Rounded{width}x{height}", width, height, pixels));
    }

    // How much of the pixel centred at (x, y) lies inside the rounded rectangle: 1 inside, 0 outside, a ramp at the edge.
    private static float Coverage(float x, float y, int width, int height, float radius)
    {
        var dx = Math.Max(0, Math.Max(radius - x, x - (width - radius)));
        var dy = Math.Max(0, Math.Max(radius - y, y - (height - radius)));
        if (dx == 0 && dy == 0)
        {
            return 1;
        }

        return Math.Clamp(radius - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
    }
}
