namespace MonsterPrank.Engine.UI.Events;

/// <summary>A component told when a drag that began on it moves.</summary>
public interface IDragHandler
{
    /// <summary>Called when a drag that began on it moves.</summary>
    void OnDrag(PointerEventData eventData);
}
