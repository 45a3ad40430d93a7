namespace MonsterPrank.Benchmarks.Frames;

/// <summary>How many updating components the scene of a benchmark holds, for the per-component column.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ComponentCountAttribute(int count) : Attribute
{
    /// <summary>The number of components stepped each frame.</summary>
    public int Count { get; } = count;
}
