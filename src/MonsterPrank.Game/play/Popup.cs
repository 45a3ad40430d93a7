using MonsterPrank.Engine.Tweens;

/// <summary>
/// A message box that grows and fades in, and shrinks and fades out, through the canvas group on its object.
/// Derived popups may replace the creation step and any of the three operations.
/// </summary>
public class Popup : Component
{
    /// <summary>Seconds of the appear animation.</summary>
    public float appearDuration = 0.4f;

    /// <summary>Seconds of the disappear animation.</summary>
    public float disappearDuration = 0.3f;

    /// <summary>Uniform scale of the hidden popup.</summary>
    public float startScale = 0.5f;

    /// <summary>The group on the same object that fades the popup and lets it take the pointer; taken at creation.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>
    /// Switches the popup off at once: inactive, at <see cref="startScale"/>, transparent and not interactable.
    /// An animation still running is stopped first, so it cannot undo this.
    /// </summary>
    public virtual void Hide()
    {
        var group = Group;
        var transform = ScreenObject.Transform;
        Tweening.Kill(group);
        Tweening.Kill(transform);
        ScreenObject.SetActive(false);
        transform.LocalScale = new Vector3(startScale);
        group.Alpha = 0;
        group.Interactable = false;
    }

    /// <summary>Shows the popup: fades it in, then makes it interactable, while it grows to full size with a slight overshoot.</summary>
    public virtual void Appear()
    {
        ScreenObject.SetActive(true);
        var group = Group;
        Tweening.Kill(group);
        group.TweenAlpha(1, appearDuration).OnComplete(() => group.Interactable = true);
        var transform = ScreenObject.Transform;
        Tweening.Kill(transform);
        transform.TweenScale(1, appearDuration).SetEase(Ease.OutBack);
    }

    /// <summary>Closes the popup: not interactable at once, then it fades out and shrinks, and is switched off when the fade ends.</summary>
    public virtual void Disappear()
    {
        var group = Group;
        group.Interactable = false;
        Tweening.Kill(group);
        group.TweenAlpha(0, disappearDuration).OnComplete(() => ScreenObject.SetActive(false));
        var transform = ScreenObject.Transform;
        Tweening.Kill(transform);
        transform.TweenScale(startScale, disappearDuration).SetEase(Ease.InBack);
    }

    /// <summary>Takes the canvas group on the same object.</summary>
    protected override void OnCreate() => canvasGroup = FindOrAddGroup();

    // A popup hidden before its object was ever active has not run its creation step yet; it takes its group then.
    private CanvasGroup Group => canvasGroup ??= FindOrAddGroup();

    private CanvasGroup FindOrAddGroup() => GetComponent<CanvasGroup>() ?? ScreenObject.AddComponent<CanvasGroup>();
}
