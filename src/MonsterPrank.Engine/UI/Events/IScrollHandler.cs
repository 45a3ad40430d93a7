namespace MonsterPrank.Engine.UI.Events;

/// <summary>A component told when the wheel turns over it.</summary>
public interface IScrollHandler
{
    /// <summary>Called when the wheel turns over it.</summary>
    void OnScroll(PointerEventData eventData);
}
