using MonsterPrank.Engine.Tweens;

/// <summary>
/// A panel's entrance each time it is enabled (a fade of its group and a growth from nothing) and its exit on
/// request (a fade out and a shrink to nothing that ends by switching <see cref="targetDisable"/> off), each with
/// callbacks run when the scale animation ends. Every value is set in the scene data.
/// </summary>
public sealed class PopupEffect : Component
{
    /// <summary>An image kept with the effect for the scene data; the animations do not use it.</summary>
    public Image? panelToFade;

    /// <summary>The group the effect fades.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The group's transparency at the end of the entrance.</summary>
    public float transparentValue;

    /// <summary>Seconds of the entrance.</summary>
    public float duration;

    /// <summary>Seconds before the entrance starts.</summary>
    public float delay;

    /// <summary>Ease of the entrance's growth.</summary>
    public Ease ease;

    /// <summary>Seconds of the exit.</summary>
    public float disDuration;

    /// <summary>Seconds before the exit starts.</summary>
    public float disDelay;

    /// <summary>Ease of the exit's shrink.</summary>
    public Ease disEase;

    /// <summary>The object switched off when the exit ends.</summary>
    public ScreenObject? targetDisable;

    /// <summary>Run in order when the entrance ends; unset entries are skipped.</summary>
    public List<Action?>? appearCallback;

    /// <summary>Run in order when the exit ends, before <see cref="targetDisable"/> is switched off; unset entries are skipped.</summary>
    public List<Action?>? disappearCallback;

    /// <summary>Starts the exit: fades the group out and shrinks the object to nothing, then runs the exit callbacks and switches the target off.</summary>
    public void Disappearance()
    {
        canvasGroup?.TweenAlpha(0, disDuration).SetDelay(disDelay).SetEase(Ease.Linear);
        ScreenObject.Transform.TweenScale(0, disDuration).SetDelay(disDelay).SetEase(disEase).OnComplete(() =>
        {
            RunAll(disappearCallback);
            if (targetDisable != null)
            {
                targetDisable.SetActive(false);
            }
        });
    }

    /// <summary>Starts the entrance: fades the group to <see cref="transparentValue"/> and grows the object from nothing to full size.</summary>
    protected override void OnEnable()
    {
        canvasGroup?.TweenAlpha(transparentValue, duration).SetDelay(delay).SetEase(Ease.Linear);
        var transform = ScreenObject.Transform;
        transform.LocalScale = Vector3.Zero;
        transform.TweenScale(1, duration).SetDelay(delay).SetEase(ease).OnComplete(() => RunAll(appearCallback));
    }

    // One failing callback is logged and does not keep the others, or the exit's switching off, from running.
    private void RunAll(List<Action?>? actions)
    {
        if (actions is null)
        {
            return;
        }

        foreach (var action in actions.ToArray())
        {
            try
            {
                action?.Invoke();
            }
            catch (Exception ex)
            {
                Log.Error($"Unhandled error in a callback of {this}: {ex}");
            }
        }
    }
}
