namespace MonsterPrank.Engine.UI.Events;

/// <summary>A component told when the pointer that was pressed on it is released.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that was pressed on it is released.</summary>
    void OnPointerUp(PointerEventData eventData);
}
