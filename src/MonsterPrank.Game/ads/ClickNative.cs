using MonsterPrank.Engine.UI.Events;

/// <summary>Marks a native ad's clickable area: a press on it is logged and noted in the game state.</summary>
public sealed class ClickNative : Component, IPointerDownHandler
{
    /// <summary>Logs "Click native" and sets <see cref="GameManager.nativeClick"/>.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        Log.Info("Click native");
        GameManager.Instance.nativeClick = true;
    }
}
