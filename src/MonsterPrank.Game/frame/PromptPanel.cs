using MonsterPrank.Engine.Tweens;

namespace Vantel;

/// <summary>
/// A full-screen prompt: a dark backdrop that fades in and out and a popup with its own show and hide animations.
/// It starts hidden.
/// </summary>
public abstract class PromptPanel : Component
{
    /// <summary>The dark backdrop on the panel's own object; its alpha is faded.</summary>
    public Image? darkBG;

    /// <summary>The message box.</summary>
    public Popup? popup;

    /// <summary>Seconds of the backdrop's fade-in.</summary>
    public float activeDuration = 0.4f;

    /// <summary>Seconds of the backdrop's fade-out.</summary>
    public float inactiveDuration = 0.3f;

    /// <summary>The line logged each time the panel opens.</summary>
    protected abstract string OpenedLine { get; }

    /// <summary>Opens the panel: it switches on, its controls appear, the backdrop fades in from where it is and the popup appears.</summary>
    public void Enable()
    {
        Log.Info(OpenedLine);
        ScreenObject.SetActive(true);
        ShowControls(true);
        Tweening.Kill(darkBG!);
        darkBG!.TweenAlpha(1, activeDuration).SetEase(Ease.OutCubic);
        popup!.Appear();
    }

    /// <summary>Closes the panel: its controls go at once, the popup disappears and the backdrop fades out, then the panel switches off.</summary>
    public virtual void Disable()
    {
        ShowControls(false);
        popup!.Disappear();
        Tweening.Kill(darkBG!);
        darkBG!.TweenAlpha(0, inactiveDuration).SetEase(Ease.OutCubic).OnComplete(() => ScreenObject.SetActive(false));
    }

    /// <summary>Switches the panel's own controls, which are visible only while it is open; none by default.</summary>
    protected virtual void ShowControls(bool shown)
    {
    }

    /// <summary>Starts hidden: the group opaque, the object and its controls off, the backdrop transparent and the popup hidden.</summary>
    protected override void OnStart()
    {
        GetComponent<CanvasGroup>()!.Alpha = 1;
        ScreenObject.SetActive(false);
        ShowControls(false);
        Tweening.Kill(darkBG!);
        darkBG!.Color = darkBG.Color.WithAlpha(0);
        popup!.Hide();
    }
}
