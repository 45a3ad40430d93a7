using System.Numerics;

namespace MonsterPrank.Engine.Rendering.Particles;

/// <summary>One live particle, in its system's own space.</summary>
internal struct Particle
{
    /// <summary>Offset from the system's object.</summary>
    public Vector2 Position;

    /// <summary>Units per second.</summary>
    public Vector2 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
}
