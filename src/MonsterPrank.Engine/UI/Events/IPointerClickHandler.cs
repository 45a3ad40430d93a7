namespace MonsterPrank.Engine.UI.Events;

/// <summary>A component told when the pointer is pressed and released on it without dragging.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called when the pointer is pressed and released on it without dragging.</summary>
    void OnPointerClick(PointerEventData eventData);
}
