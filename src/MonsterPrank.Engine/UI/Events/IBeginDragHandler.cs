namespace MonsterPrank.Engine.UI.Events;

/// <summary>A component told when a press on it starts to drag.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called when a press on it starts to drag.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
