/*
 * Supplies the typed reads and writes behind Tween's timing, which calls ReadStart once, when the
 * delay ends, before any ApplyProgress.
 */
namespace MonsterPrank.Engine.Tweens;

/// <summary>A tween of a value of type <typeparamref name="T"/>, blended by the caller's interpolation.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    /// <summary>
    /// Holds the default until ReadStart runs; Finish calls ApplyStart only while playing, so that
    /// default never reaches the setter.
    /// </summary>
    private T _start = default!;

    public ValueTween(TweenRunner runner, object target, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
        : base(runner, target, duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        _end = endValue;
    }

    private protected override void ReadStart() => _start = _getter();

    private protected override void ApplyProgress(float easedProgress) => _setter(_lerp(_start, _end, easedProgress));

    private protected override void ApplyStart() => _setter(_start);

    /// <summary>
    /// Skips the lerp, so the exact end value is set, even when completed during the delay.
    /// </summary>
    private protected override void ApplyEnd() => _setter(_end);
}
