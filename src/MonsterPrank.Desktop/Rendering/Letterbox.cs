namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// Where the 9:16 reference area lands in a window of any size: scaled to fit, centred, with bars on the sides
/// that are left over. Positions and sizes are whole window pixels.
/// </summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    /// <summary>The width of the reference area the app is laid out in.</summary>
    public const int ReferenceWidth = 1080;

    /// <summary>The height of the reference area the app is laid out in.</summary>
    public const int ReferenceHeight = 1920;

    /// <summary>True when the area has no pixel to draw in (a window of no size, as a minimised one may report).</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The area for a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return default;
        }

        var scale = Math.Min((float)windowWidth / ReferenceWidth, (float)windowHeight / ReferenceHeight);
        var width = Math.Min(windowWidth, (int)MathF.Round(ReferenceWidth * scale));
        var height = Math.Min(windowHeight, (int)MathF.Round(ReferenceHeight * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, scale);
    }
}
