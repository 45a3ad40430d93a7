/// <summary>
/// The look of the native ad views: their colours, and the pictures they draw themselves (rounded plates at
/// the aspect of the rectangle they cover, so corners stay round when stretched, and a star). Pictures are made once.
/// </summary>
internal static class NativeAdArt
{
    private static readonly Lock _gate = new();
    private static readonly Dictionary<string, Texture> _made = new(StringComparer.Ordinal);

    /// <summary>The view's own plate.</summary>
    public static Color Plate => Color.FromHex("#FFFFFF");

    /// <summary>The plate's thin edge.</summary>
    public static Color Edge => Color.FromHex("#DCD3F2");

    /// <summary>The well behind the main image, seen where the picture does not reach.</summary>
    public static Color Well => Color.FromHex("#F1EDF9");

    /// <summary>Headlines.</summary>
    public static Color Ink => Color.FromHex("#2B1A5E");

    /// <summary>Body text, rating and price.</summary>
    public static Color Muted => Color.FromHex("#6B6485");

    /// <summary>The "Ad" badge.</summary>
    public static Color Badge => Color.FromHex("#FFC83D");

    /// <summary>The call-to-action button.</summary>
    public static Color Action => Color.FromHex("#22A861");

    /// <summary>A star of the rating.</summary>
    public static Color Star => Color.FromHex("#FFB020");

    /// <summary>The part of the rating the stars do not reach.</summary>
    public static Color StarEmpty => Color.FromHex("#DDD7EA");

    /// <summary>
    /// A white rounded rectangle with an edge of <paramref name="edge"/>, <paramref name="width"/> × <paramref name="height"/>
    /// pixels, corners of <paramref name="radius"/> pixels; tint it with the image's colour.
    /// </summary>
    public static Texture RoundedPlate(int width, int height, int radius, Color edge, int edgeWidth)
    {
        var key = $"plate {width}x{height} r{radius} {edge} {edgeWidth}";
        return Make(key, () => RoundedTexture.Edged("NativeAdPlate", width, height, radius, edge, edgeWidth));
    }

    /// <summary>A white five-pointed star on a transparent square, tinted by the image's colour.</summary>
    public static Texture StarShape() => Make("star", () =>
    {
        const int size = 64;
        const int samples = 4;
        var points = StarPoints(size / 2f, size / 2f + 2, size * 0.48f, size * 0.2f);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < samples; sy++)
                {
                    for (var sx = 0; sx < samples; sx++)
                    {
                        if (Inside(points, x + ((sx + 0.5f) / samples), y + ((sy + 0.5f) / samples)))
                        {
                            hits++;
                        }
                    }
                }

                Write(pixels, ((y * size) + x) * 4, Color.White, hits / (float)(samples * samples));
            }
        }

        return new Texture("NativeAdStar", size, size, pixels);
    });

    private static Texture Make(string key, Func<Texture> make)
    {
        lock (_gate)
        {
            if (!_made.TryGetValue(key, out var texture))
            {
                texture = make();
                _made[key] = texture;
            }

            return texture;
        }
    }

    // The ten corners of a star pointing up (rows run from the top, so "up" is towards row 0).
    private static (float X, float Y)[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (-MathF.PI / 2) + (i * MathF.PI / 5);
            points[i] = (cx + (radius * MathF.Cos(angle)), cy + (radius * MathF.Sin(angle)));
        }

        return points;
    }

    private static bool Inside((float X, float Y)[] polygon, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (xi, yi) = polygon[i];
            var (xj, yj) = polygon[j];
            if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static void Write(byte[] pixels, int index, Color color, float alpha)
    {
        pixels[index] = (byte)MathF.Round(color.R * 255);
        pixels[index + 1] = (byte)MathF.Round(color.G * 255);
        pixels[index + 2] = (byte)MathF.Round(color.B * 255);
        pixels[index + 3] = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255);
    }
}
