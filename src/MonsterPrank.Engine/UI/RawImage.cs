using System.Numerics;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.UI;

/// <summary>A texture drawn over the rectangle, with a choice of which part of it.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture; none draws a plain rectangle.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions, rows from the top.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <inheritdoc />
    protected internal override void Draw(DrawList list, RectTransform rect, Color tint)
    {
        list.AddQuad(Texture ?? Rendering.Texture.White, UvRect, rect.Rect, rect.LocalToScreen, Color * tint);
    }
}
