using MonsterPrank.Engine.Core;

namespace MonsterPrank.Benchmarks.Frames;

/// <summary>A component whose per-frame step does nothing, so a frame measures only the loop that calls it.</summary>
public sealed class IdleComponent : Component
{
    /// <inheritdoc />
    protected override void OnUpdate()
    {
    }
}
