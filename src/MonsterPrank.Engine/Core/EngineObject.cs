using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace MonsterPrank.Engine.Core;

/// <summary>
/// Base of everything the engine destroys: screen objects and components. A destroyed object compares
/// equal to none, so code that keeps a reference to it sees it gone.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the engine has destroyed this object.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="value"/> is a live object (not none, not destroyed).</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? value) => value is not null && !value.IsDestroyed;

    /// <summary>Compares two objects, counting a destroyed one as none.</summary>
    public static bool operator ==(EngineObject? left, EngineObject? right)
    {
        var leftNone = !IsAlive(left);
        var rightNone = !IsAlive(right);
        if (leftNone || rightNone)
        {
            return leftNone && rightNone;
        }

        return ReferenceEquals(left, right);
    }

    /// <summary>The opposite of <c>==</c>.</summary>
    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <inheritdoc />
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <inheritdoc />
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
