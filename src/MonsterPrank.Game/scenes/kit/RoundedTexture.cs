/// <summary>
/// Rounded rectangles the app draws itself, at the exact pixel size they are shown so their corners stay round: white
/// with smooth edges on a transparent ground, tinted by the image that shows them, optionally with an edge of its own colour.
/// </summary>
internal static class RoundedTexture
{
    /// <summary>A white rounded rectangle of <paramref name="width"/> × <paramref name="height"/> pixels with corners of <paramref name="radius"/> pixels.</summary>
    public static Texture Plain(string name, int width, int height, float radius) => Edged(name, width, height, radius, Color.White, 0);

    /// <summary>A rounded rectangle as <see cref="Plain"/>, whose outer <paramref name="edgeWidth"/> pixels blend into <paramref name="edge"/>.</summary>
    public static Texture Edged(string name, int width, int height, float radius, Color edge, int edgeWidth)
    {
        var r = Math.Min(radius, Math.Min(width, height) / 2f);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inside = Inside(x + 0.5f, y + 0.5f, width, height, r);
                var coverage = Math.Clamp(inside + 0.5f, 0f, 1f);
                var face = Math.Clamp(inside - edgeWidth + 0.5f, 0f, 1f);
                var color = Color.Lerp(edge, Color.White, face);
                var index = ((y * width) + x) * 4;
                pixels[index] = (byte)MathF.Round(color.R * 255);
                pixels[index + 1] = (byte)MathF.Round(color.G * 255);
                pixels[index + 2] = (byte)MathF.Round(color.B * 255);
                pixels[index + 3] = (byte)MathF.Round(coverage * 255);
            }
        }

        return new Texture(name, width, height, pixels);
    }

    // How far (x, y) lies inside the rounded rectangle's outline, in pixels; negative outside.
    private static float Inside(float x, float y, int width, int height, float radius)
    {
        var cx = Math.Clamp(x, radius, width - radius);
        var cy = Math.Clamp(y, radius, height - radius);
        var toCorner = MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));
        var toEdge = MathF.Min(MathF.Min(x, width - x), MathF.Min(y, height - y));
        return toCorner > 0 ? radius - toCorner : toEdge;
    }
}
