using System.Numerics;

namespace MonsterPrank.Engine.Rendering;

/// <summary>
/// One thing to draw, in the reference screen space (1080 × 1920, y up). A quad maps the texture's
/// <see cref="Source"/> (0–1, rows from the top) onto the four corners, so scaled, flipped or rotated
/// pictures need nothing more.
/// </summary>
public readonly record struct DrawCommand
{
    /// <summary>What the command does.</summary>
    public DrawKind Kind { get; init; }

    /// <summary>The picture of a quad.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The part of the texture drawn, in fractions of its size, rows from the top.</summary>
    public Rect Source { get; init; }

    /// <summary>Lower-left corner of a quad, or of a text line's box.</summary>
    public Vector2 BottomLeft { get; init; }

    /// <summary>Upper-left corner.</summary>
    public Vector2 TopLeft { get; init; }

    /// <summary>Upper-right corner.</summary>
    public Vector2 TopRight { get; init; }

    /// <summary>Lower-right corner.</summary>
    public Vector2 BottomRight { get; init; }

    /// <summary>The tint (multiplied with the texture's colours), or the colour of text.</summary>
    public Color Color { get; init; }

    /// <summary>The text of a text command.</summary>
    public string? Text { get; init; }

    /// <summary>The font of a text command.</summary>
    public Font? Font { get; init; }

    /// <summary>The text's height in reference units.</summary>
    public float FontSize { get; init; }

    /// <summary>The clip rectangle of a push-clip command.</summary>
    public Rect Clip { get; init; }
}
