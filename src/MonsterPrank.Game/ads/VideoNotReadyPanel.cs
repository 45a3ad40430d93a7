using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI;

namespace Vantel;

/// <summary>
/// The full-screen message that a rewarded video was not shown: a dark backdrop that fades in and out, a popup
/// with its own animations and a close control that is visible only while the panel is open. It starts hidden.
/// </summary>
public class VideoNotReadyPanel : Component
{
    /// <summary>The dark backdrop on the panel's own object; its alpha is faded.</summary>
    public Image? darkBG;

    /// <summary>The message box.</summary>
    public Popup? popup;

    /// <summary>The close control, the panel's first child.</summary>
    public ScreenObject? closeButton;

    /// <summary>Seconds of the backdrop's fade-in.</summary>
    public float activeDuration = 0.4f;

    /// <summary>Seconds of the backdrop's fade-out.</summary>
    public float inactiveDuration = 0.3f;

    /// <summary>The live panel, the most recently created one.</summary>
    public static VideoNotReadyPanel? Instance { get; private set; }

    /// <summary>Opens the panel: it and its close control switch on, the backdrop fades in and the popup appears.</summary>
    public void Enable()
    {
        Log.Info("enable video not ready panel");
        ScreenObject.SetActive(true);
        closeButton!.SetActive(true);
        Tweening.Kill(darkBG!);
        darkBG!.TweenAlpha(1, activeDuration).SetEase(Ease.OutCubic);
        popup!.Appear();
    }

    /// <summary>Closes the panel: the close control goes at once, the popup disappears and the backdrop fades out, then the panel switches off.</summary>
    public virtual void Disable()
    {
        closeButton!.SetActive(false);
        popup!.Disappear();
        Tweening.Kill(darkBG!);
        darkBG!.TweenAlpha(0, inactiveDuration).SetEase(Ease.OutCubic).OnComplete(() => ScreenObject.SetActive(false));
    }

    /// <summary>Registers this panel as the live one.</summary>
    protected override void OnCreate() => Instance = this;

    /// <summary>Starts hidden: the group opaque, the object and the close control off, the backdrop transparent and the popup hidden.</summary>
    protected override void OnStart()
    {
        GetComponent<CanvasGroup>()!.Alpha = 1;
        ScreenObject.SetActive(false);
        closeButton!.SetActive(false);
        Tweening.Kill(darkBG!);
        darkBG!.Color = darkBG.Color.WithAlpha(0);
        popup!.Hide();
    }
}
