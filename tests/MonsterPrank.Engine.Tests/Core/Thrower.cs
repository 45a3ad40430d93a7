using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Tests.Core;

/// <summary>A component whose creation and per-frame steps fail.</summary>
public sealed class Thrower : Component
{
    protected override void OnCreate() => throw new InvalidOperationException("creation failed");

    protected override void OnUpdate() => throw new InvalidOperationException("update failed");
}
