namespace MonsterPrank.Engine.Rendering;

/// <summary>The screen the app draws on, in reference units: a 1080 × 1920 portrait, y up, origin at the lower left.</summary>
public static class Screen
{
    /// <summary>Width of the reference screen.</summary>
    public const float Width = 1080f;

    /// <summary>Height of the reference screen.</summary>
    public const float Height = 1920f;

    /// <summary>The whole screen as a rectangle.</summary>
    public static Rect Rect => new(0, 0, Width, Height);
}
