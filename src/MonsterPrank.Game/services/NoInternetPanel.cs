using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI;

namespace Vantel;

/// <summary>
/// The full-screen panel shown while the phone is offline: a dark backdrop that fades in and out and a popup with
/// its own show and hide animations. It starts hidden.
/// </summary>
public sealed class NoInternetPanel : Component
{
    /// <summary>The dark backdrop on the panel's own object; its alpha is faded.</summary>
    public Image? darkBG;

    /// <summary>The message box.</summary>
    public Popup? popup;

    /// <summary>Seconds of the backdrop's fade-in.</summary>
    public float activeDuration = 0.4f;

    /// <summary>Seconds of the backdrop's fade-out.</summary>
    public float inactiveDuration = 0.3f;

    /// <summary>The live panel, the most recently created one.</summary>
    public static NoInternetPanel? Instance { get; private set; }

    /// <summary>Shows the panel: the backdrop fades in from where it is and the popup appears.</summary>
    public void Enable()
    {
        Log.Info(" enable no internet panel");
        ScreenObject.SetActive(true);
        Tweening.Kill(darkBG!);
        darkBG!.TweenAlpha(1, activeDuration).SetEase(Ease.OutCubic);
        popup!.Appear();
    }

    /// <summary>Hides the panel: the popup disappears and the backdrop fades out, then the panel switches off.</summary>
    public void Disable()
    {
        popup!.Disappear();
        Tweening.Kill(darkBG!);
        darkBG!.TweenAlpha(0, inactiveDuration).SetEase(Ease.OutCubic).OnComplete(() => ScreenObject.SetActive(false));
    }

    /// <summary>Registers this panel as the live one.</summary>
    protected override void OnCreate() => Instance = this;

    /// <summary>Starts hidden: the group opaque, the object off, the backdrop transparent and the popup hidden.</summary>
    protected override void OnStart()
    {
        GetComponent<CanvasGroup>()!.Alpha = 1;
        ScreenObject.SetActive(false);
        Tweening.Kill(darkBG!);
        darkBG!.Color = darkBG.Color.WithAlpha(0);
        popup!.Hide();
    }
}
