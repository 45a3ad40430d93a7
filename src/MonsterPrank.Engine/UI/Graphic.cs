using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.UI;

/// <summary>Something a UI object draws; the pointer hits it when it is a raycast target.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rectangle.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name} has no RectTransform.");

    /// <summary>Adds this graphic's draw commands; <paramref name="tint"/> carries the groups' fading.</summary>
    protected internal abstract void Draw(DrawList list, RectTransform rect, Color tint);
}
