using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Timing;

namespace MonsterPrank.Engine.Tweens;

/// <summary>
/// The engine's live tweens, stepped once per frame in the tween phase: game-time tweens by the frame's game
/// seconds, real-time tweens by its real seconds. A tween made during a frame first moves on the next one.
/// </summary>
public sealed class TweenRunner
{
    private static readonly Predicate<Tween> _isOver = static tween => !tween.IsActive;

    private readonly GameTime _time;
    private readonly List<Tween> _tweens = [];

    internal TweenRunner(GameTime time, EngineLog log)
    {
        _time = time;
        Log = log;
    }

    /// <summary>How many tweens are active.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal EngineLog Log { get; }

    /// <summary>
    /// Stops every active tween of <paramref name="target"/> where it is, without callbacks, or, with
    /// <paramref name="complete"/>, jumps each to its end and runs its callbacks. Tells how many it stopped.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                killed++;
                tween.Kill(complete);
            }
        }

        return killed;
    }

    /// <summary>True when <paramref name="target"/> has an active tween.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    internal Tween Add(Tween tween)
    {
        tween.CreatedFrame = _time.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    internal void Step(float deltaTime, float unscaledDeltaTime)
    {
        var frame = _time.FrameCount;
        var count = _tweens.Count;
        for (var i = 0; i < count && i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.CreatedFrame >= frame)
            {
                continue;
            }

            if (tween.IsTargetGone)
            {
                tween.Kill();
                continue;
            }

            tween.Advance(tween.IsRealTime ? unscaledDeltaTime : deltaTime);
        }

        _tweens.RemoveAll(_isOver);
    }

    internal void Clear()
    {
        foreach (var tween in _tweens)
        {
            tween.Kill();
        }

        _tweens.Clear();
    }
}
