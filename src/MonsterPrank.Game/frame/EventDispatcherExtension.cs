/// <summary>Lets any component register and post on the event bus on its own behalf.</summary>
public static class EventDispatcherExtension
{
    /// <summary>Registers <paramref name="callback"/> for <paramref name="eventID"/>.</summary>
    public static void RegisterListener(this Component component, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback);

    /// <summary>Posts <paramref name="eventID"/> with <paramref name="param"/>.</summary>
    public static void PostEvent(this Component component, EventID eventID, object? param) =>
        EventDispatcher.Instance.PostEvent(eventID, param);

    /// <summary>Posts <paramref name="eventID"/> without a parameter.</summary>
    public static void PostEvent(this Component component, EventID eventID) =>
        EventDispatcher.Instance.PostEvent(eventID, null);

    /// <summary>Removes one registration of <paramref name="callback"/>.</summary>
    public static void RemoveListener(this Component component, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RemoveListener(eventID, callback);
}
