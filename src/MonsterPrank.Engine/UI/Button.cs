using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.UI;

/// <summary>A push button: a click (press and release on it, without dragging) runs <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The actions of a click.</summary>
    public ClickEvent OnClick { get; } = new();

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => SetPressed(true);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
