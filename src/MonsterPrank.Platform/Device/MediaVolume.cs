using MonsterPrank.Engine.Threading;

namespace MonsterPrank.Platform.Device;

/// <summary>The phone's media volume, in steps from 0 to <see cref="Max"/>, as the volume keys set it. Safe to use from any thread.</summary>
public sealed class MediaVolume
{
    /// <summary>The loudest step.</summary>
    public const int Max = 15;

    private readonly LockedValue<int> _level;

    /// <summary>A volume set to <paramref name="level"/>.</summary>
    public MediaVolume(int level)
    {
        CheckRange(level);
        _level = new LockedValue<int>(level);
    }

    /// <summary>Raised with the new step when the volume changes, on the thread that changed it.</summary>
    public event Action<int>? Changed;

    /// <summary>The current step, 0 to <see cref="Max"/>.</summary>
    public int Level => _level.Value;

    /// <summary>One step louder; nothing at <see cref="Max"/>.</summary>
    public void Up() => Change(+1);

    /// <summary>One step quieter; nothing at 0.</summary>
    public void Down() => Change(-1);

    /// <summary>Sets the step.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="level"/> is below 0 or above <see cref="Max"/>.</exception>
    public void Set(int level)
    {
        CheckRange(level);
        Apply(_ => level);
    }

    private static void CheckRange(int level)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, Max);
    }

    private void Change(int steps) => Apply(current => Math.Clamp(current + steps, 0, Max));

    private void Apply(Func<int, int> next)
    {
        if (_level.Change(next, out var level))
        {
            Changed?.Invoke(level);
        }
    }
}
