namespace MonsterPrank.Engine.UI;

/// <summary>Lines up its object's active children from left to right (or, reversed, from right to left), centred across its height.</summary>
public sealed class HorizontalLayoutGroup : StackLayoutGroup
{
    /// <inheritdoc />
    protected override bool Horizontal => true;
}
