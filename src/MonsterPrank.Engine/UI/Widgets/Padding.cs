namespace MonsterPrank.Engine.UI.Widgets;

/// <summary>Space kept free inside the edges of a rectangle, in reference units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom);
