namespace MonsterPrank.Engine.UI;

/// <summary>A component that places its object's children; the layout step asks it before laying them out.</summary>
public interface ILayoutGroup
{
    /// <summary>Sets the children's rectangles for a parent rectangle of <paramref name="size"/>.</summary>
    void ArrangeChildren(System.Numerics.Vector2 size);
}
