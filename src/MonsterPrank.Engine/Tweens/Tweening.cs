namespace MonsterPrank.Engine.Tweens;

/// <summary>The running engine's tweens, by target.</summary>
public static class Tweening
{
    /// <summary>
    /// Stops every active tween of <paramref name="target"/> where it is, without callbacks, or, with
    /// <paramref name="complete"/>, jumps each to its end and runs its callbacks. Tells how many it stopped
    /// (none when no engine runs).
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return GameEngine.Current?.Tweens.Kill(target, complete) ?? 0;
    }

    /// <summary>True when <paramref name="target"/> has an active tween in the running engine.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return GameEngine.Current?.Tweens.IsTweening(target) ?? false;
    }
}
