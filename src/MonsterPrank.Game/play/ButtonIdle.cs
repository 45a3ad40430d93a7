using MonsterPrank.Engine.Tweens;

/// <summary>
/// An endless breathing of a control while enabled: from <see cref="originalScale"/> to <see cref="targetScale"/> and
/// back, for ever. Disabling snaps the scale back to rest.
/// </summary>
public sealed class ButtonIdle : Component
{
    /// <summary>The rest scale.</summary>
    public Vector3 originalScale = Vector3.One;

    /// <summary>The far end of the breathing.</summary>
    public Vector3 targetScale = new(1.1f, 1.1f, 1.1f);

    /// <summary>Seconds of one way of the breathing.</summary>
    public float duration = 0.5f;

    /// <summary>Seconds of the return to rest chained to the end of the breathing.</summary>
    public float revDuration = 0.5f;

    /// <summary>Ease of the breathing.</summary>
    public Ease ease = Ease.Linear;

    /// <summary>Ease of the return to rest.</summary>
    public Ease revEase = Ease.Linear;

    /// <summary>Restarts the breathing from rest.</summary>
    public void Test()
    {
        OnDisable();
        OnEnable();
    }

    /// <summary>
    /// Sets the rest scale and starts the breathing. The return to rest is chained to the end of the breathing, which
    /// an endless yoyo only reaches when something completes it from outside.
    /// </summary>
    protected override void OnEnable()
    {
        var transform = ScreenObject.Transform;
        transform.LocalScale = originalScale;
        transform.TweenScale(targetScale, duration)
            .SetEase(ease)
            .SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => transform.TweenScale(originalScale, revDuration).SetEase(revEase));
    }

    /// <summary>Stops the breathing where it is, without completing it, and puts the scale back to rest.</summary>
    protected override void OnDisable()
    {
        var transform = ScreenObject.Transform;
        Tweening.Kill(transform);
        transform.LocalScale = originalScale;
    }
}
