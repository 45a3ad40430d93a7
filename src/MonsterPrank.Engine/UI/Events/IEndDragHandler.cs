namespace MonsterPrank.Engine.UI.Events;

/// <summary>A component told when a drag that began on it ends.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when a drag that began on it ends.</summary>
    void OnEndDrag(PointerEventData eventData);
}
