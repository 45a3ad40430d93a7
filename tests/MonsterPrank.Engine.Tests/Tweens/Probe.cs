/*
 * Holds values for tweens to drive, counts calls to Write and can be made to fail through
 * BeforeWrite.
 */
using System.Numerics;

namespace MonsterPrank.Engine.Tests.Tweens;

/// <summary>A plain object whose properties the tween tests drive.</summary>
internal sealed class Probe(string name = "probe")
{
    public float Value { get; set; }

    public Vector2 Position { get; set; }

    public int Writes { get; private set; }

    public Action<float>? BeforeWrite { get; set; }

    public void Write(float value)
    {
        // Runs before the count and the value change, so a hook that throws leaves both as they
        // were.
        BeforeWrite?.Invoke(value);
        Writes++;
        Value = value;
    }

    public override string ToString() => name;
}
