namespace MonsterPrank.Engine.UI.Events;

/// <summary>A component told when the pointer is pressed on it.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called when the pointer is pressed on it.</summary>
    void OnPointerDown(PointerEventData eventData);
}
