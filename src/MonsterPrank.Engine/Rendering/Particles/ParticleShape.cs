namespace MonsterPrank.Engine.Rendering.Particles;

/// <summary>Where a particle system emits from.</summary>
public enum ParticleShape
{
    /// <summary>From the object's position, in every direction.</summary>
    Point,

    /// <summary>From the edge of a circle around the object, moving outward.</summary>
    Circle,
}
