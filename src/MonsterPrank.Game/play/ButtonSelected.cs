using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI.Events;

/// <summary>Press feedback of a button: it shrinks a little while the pointer holds it down.</summary>
public sealed class ButtonSelected : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.95f;
    private const float Seconds = 0.2f;

    private Button? _button;

    /// <summary>Shrinks the button to 0.95 over 0.2 s.</summary>
    public void OnPointerDown(PointerEventData eventData) => ScaleTarget.TweenScale(PressedScale, Seconds);

    /// <summary>Grows the button back to 1 over 0.2 s.</summary>
    public void OnPointerUp(PointerEventData eventData) => ScaleTarget.TweenScale(1, Seconds);

    /// <summary>Takes the button on the same object.</summary>
    protected override void OnStart() => _button = GetComponent<Button>();

    // A press that arrives before the first frame moves the object itself, which is where the button sits.
    private Transform ScaleTarget => (_button != null ? _button.ScreenObject : ScreenObject).Transform;
}
