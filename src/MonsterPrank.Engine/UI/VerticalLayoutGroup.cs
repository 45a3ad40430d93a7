namespace MonsterPrank.Engine.UI;

/// <summary>Stacks its object's active children from the top down (or, reversed, from the bottom up), centred across its width.</summary>
public sealed class VerticalLayoutGroup : StackLayoutGroup
{
    /// <inheritdoc />
    protected override bool Horizontal => false;
}
