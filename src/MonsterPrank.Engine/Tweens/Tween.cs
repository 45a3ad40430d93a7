using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.Tweens;

/// <summary>
/// One property of a target driven from its value at the start (read after the delay) to an end value over a
/// duration, through a getter and a setter. Made by <see cref="To{T}"/> and its overloads, stepped by the
/// engine's <see cref="TweenRunner"/>, and set up with the fluent methods below.
/// </summary>
public abstract class Tween
{
    private const double TimeEpsilon = 1e-6;

    private readonly TweenRunner _runner;
    private List<Action>? _onComplete;
    private TweenState _state;
    private double _delayElapsed;
    private double _loopPosition;
    private int _loopsDone;

    private protected Tween(TweenRunner runner, object target, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "The duration must be zero or more seconds.");
        }

        _runner = runner;
        Target = target;
        Duration = duration;
    }

    /// <summary>The object the tween belongs to, for <see cref="Tweening.Kill"/> and <see cref="Tweening.IsTweening"/>.</summary>
    public object Target { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; }

    /// <summary>The curve of each loop; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Seconds the tween waits, in its own time, before it reads its start value and moves.</summary>
    public float Delay { get; private set; }

    /// <summary>How many loops the tween plays; -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How the next loop starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween runs on real time, so a time scale of 0 does not stop it.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => _state is TweenState.Delayed or TweenState.Playing;

    /// <summary>True while the tween is past its delay and moving its value.</summary>
    public bool IsPlaying => _state == TweenState.Playing;

    /// <summary>The frame the tween was made in; it first moves on the frame after.</summary>
    internal long CreatedFrame { get; set; }

    /// <summary>Drives a value of any kind, blending start and end with <paramref name="lerp"/> (from, to, eased progress).</summary>
    public static Tween To<T>(object target, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(lerp);
        var runner = GameEngine.Current?.Tweens ?? throw new InvalidOperationException("No engine is running.");
        return runner.Add(new ValueTween<T>(runner, target, getter, setter, endValue, duration, lerp));
    }

    /// <summary>Drives a number.</summary>
    public static Tween To(object target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(target, getter, setter, endValue, duration, static (from, to, t) => from + ((to - from) * t));

    /// <summary>Drives a 2D vector.</summary>
    public static Tween To(object target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(target, getter, setter, endValue, duration, static (from, to, t) => Vector2.Lerp(from, to, t));

    /// <summary>Drives a 3D vector.</summary>
    public static Tween To(object target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(target, getter, setter, endValue, duration, static (from, to, t) => Vector3.Lerp(from, to, t));

    /// <summary>Tweens a colour from its current value to <paramref name="endValue"/>.</summary>
    public static Tween To(object target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(target, getter, setter, endValue, duration, static (from, to, t) => Color.Lerp(from, to, t));

    /// <summary>Sets the curve of each loop.</summary>
    public Tween SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease))
        {
            throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }

        Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of the tween's own time before it starts; has no effect once it has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The delay must be zero or more seconds.");
        }

        Delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1 for endless) of the given kind; a yoyo counts each way as one loop.</summary>
    public Tween SetLoops(int loops, LoopType type)
    {
        if (loops is 0 or < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be at least 1, or -1 for endless.");
        }

        if (!Enum.IsDefined(type))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown loop type.");
        }

        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Runs on real time (true) or on game time (false, the default).</summary>
    public Tween SetUpdate(bool realTime)
    {
        IsRealTime = realTime;
        return this;
    }

    /// <summary>Adds a callback run once when the tween completes; callbacks run in the order they were added.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        (_onComplete ??= []).Add(callback);
        return this;
    }

    /// <summary>Stops the tween where it is without callbacks or, with <paramref name="complete"/>, completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
        }
        else if (IsActive)
        {
            _state = TweenState.Killed;
        }
    }

    /// <summary>
    /// Jumps to the final value (the start for a yoyo with an even loop count, the end otherwise, endless tweens
    /// included) and runs the completion callbacks. Does nothing once the tween is over.
    /// </summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (IsTargetGone)
        {
            _state = TweenState.Killed;
            return;
        }

        try
        {
            Finish();
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    /// <summary>True when the target is an engine object that has been destroyed.</summary>
    internal bool IsTargetGone => Target switch
    {
        EngineObject engineObject => !EngineObject.IsAlive(engineObject),
        Transform transform => !EngineObject.IsAlive(transform.ScreenObject),
        _ => false,
    };

    /// <summary>Moves the tween by <paramref name="seconds"/> of its own time; an exception from user code is logged and kills it.</summary>
    internal void Advance(double seconds)
    {
        try
        {
            Move(seconds);
        }
        catch (Exception ex)
        {
            Fail(ex);
        }
    }

    /// <summary>Reads the start value from the target.</summary>
    private protected abstract void ReadStart();

    /// <summary>Sets the value at <paramref name="easedProgress"/> between start and end.</summary>
    private protected abstract void ApplyProgress(float easedProgress);

    /// <summary>Sets the start value.</summary>
    private protected abstract void ApplyStart();

    /// <summary>Sets the end value.</summary>
    private protected abstract void ApplyEnd();

    private void Move(double seconds)
    {
        if (_state == TweenState.Delayed)
        {
            _delayElapsed += seconds;
            if (_delayElapsed + TimeEpsilon < Delay)
            {
                return;
            }

            seconds = Math.Max(0, _delayElapsed - Delay);
            ReadStart();
            if (_state != TweenState.Delayed)
            {
                return;
            }

            _state = TweenState.Playing;
        }

        _loopPosition += seconds;
        while (_loopPosition + TimeEpsilon >= Duration)
        {
            if (Loops != -1 && _loopsDone + 1 >= Loops)
            {
                Finish();
                return;
            }

            _loopsDone++;
            if (Duration <= 0)
            {
                _loopPosition = 0;
                break;
            }

            _loopPosition = Math.Max(0, _loopPosition - Duration);
        }

        var progress = Duration > 0 ? (float)Math.Min(1, _loopPosition / Duration) : 1f;
        var backwards = LoopType == LoopType.Yoyo && _loopsDone % 2 == 1;
        ApplyProgress(EaseFunctions.Evaluate(Ease, backwards ? 1f - progress : progress));
    }

    private void Finish()
    {
        var endsAtStart = LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0;
        if (!endsAtStart)
        {
            ApplyEnd();
        }
        else if (_state == TweenState.Playing)
        {
            ApplyStart();
        }

        if (!IsActive)
        {
            return;
        }

        _state = TweenState.Completed;
        if (_onComplete is null)
        {
            return;
        }

        for (var i = 0; i < _onComplete.Count; i++)
        {
            try
            {
                _onComplete[i]();
            }
            catch (Exception ex)
            {
                Report(ex);
            }
        }
    }

    private void Fail(Exception ex)
    {
        _state = TweenState.Killed;
        Report(ex);
    }

    private void Report(Exception ex) => _runner.Log.Error($"Unhandled error in a tween of {Target}: {ex}");
}
