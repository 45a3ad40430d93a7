/// <summary>
/// The in-process event bus of a scene: callbacks registered per key run synchronously, in registration order,
/// inside the post. It lives as long as its scene; the first use after that makes a fresh, empty one.
/// </summary>
public sealed class EventDispatcher : Component
{
    private static EventDispatcher? _instance;

    private readonly Dictionary<EventID, Action<object?>?> _listeners = [];

    /// <summary>The registered dispatcher; made on demand when none is alive.</summary>
    public static EventDispatcher Instance
    {
        get
        {
            if (_instance == null)
            {
                var holder = new ScreenObject();
                _instance = holder.AddComponent<EventDispatcher>();
                holder.Name = "Singleton - EventDispatcher";
            }

            return _instance;
        }
    }

    /// <summary>True when a live dispatcher is registered; never makes one.</summary>
    public static bool HasInstance() => _instance != null;

    /// <summary>Appends <paramref name="callback"/> to the chain of <paramref name="eventID"/>.</summary>
    public void RegisterListener(EventID eventID, Action<object?>? callback)
    {
        _listeners.TryGetValue(eventID, out var chain);
        _listeners[eventID] = chain + callback;
    }

    /// <summary>Runs every callback of <paramref name="eventID"/> with <paramref name="param"/>, before returning.</summary>
    public void PostEvent(EventID eventID, object? param)
    {
        if (!_listeners.TryGetValue(eventID, out var chain))
        {
            return;
        }

        if (chain is null)
        {
            _listeners.Remove(eventID);
            return;
        }

        chain(param);
    }

    /// <summary>Removes the last registration of <paramref name="callback"/> for <paramref name="eventID"/>.</summary>
    public void RemoveListener(EventID eventID, Action<object?>? callback)
    {
        if (_listeners.TryGetValue(eventID, out var chain))
        {
            _listeners[eventID] = chain - callback;
        }
    }

    /// <summary>Removes every entry.</summary>
    public void ClearAllListener() => _listeners.Clear();

    /// <summary>Registers this dispatcher, or destroys its object when another one is alive.</summary>
    protected override void OnCreate()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            ScreenObject.Destroy(ScreenObject);
            return;
        }

        _instance = this;
    }

    /// <summary>Drops the listeners with the registered dispatcher.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            ClearAllListener();
            _instance = null;
        }
    }
}
