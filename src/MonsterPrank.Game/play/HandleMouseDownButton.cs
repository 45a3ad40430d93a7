using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI.Events;

/// <summary>Press feedback of a control: its object shrinks to <see cref="scale"/> while the pointer holds it down.</summary>
public sealed class HandleMouseDownButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float Seconds = 0.3f;

    /// <summary>The uniform scale while pressed.</summary>
    public float scale = 0.92f;

    /// <summary>Shrinks the object to <see cref="scale"/> over 0.3 s.</summary>
    public void OnPointerDown(PointerEventData eventData) => ScreenObject.Transform.TweenScale(scale, Seconds);

    /// <summary>Grows the object back to 1 over 0.3 s.</summary>
    public void OnPointerUp(PointerEventData eventData) => ScreenObject.Transform.TweenScale(1, Seconds);
}
