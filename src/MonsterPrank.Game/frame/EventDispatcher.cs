using MonsterPrank.Engine.Core;

/// <summary>
/// The in-process event bus of a scene: callbacks registered per key run synchronously, in registration order,
/// inside the post. It lives as long as its scene; the first use after that makes a fresh, empty one.
/// </summary>
public sealed class EventDispatcher : Component
{
    private static EventDispatcher? s_instance;

    private readonly Dictionary<EventID, Action<object?>?> _listeners = [];

    /// <summary>The registered dispatcher; made on demand when none is alive.</summary>
    public static EventDispatcher Instance
    {
        get
        {
            if (s_instance == null)
            {
                var holder = new ScreenObject();
                s_instance = holder.AddComponent<EventDispatcher>();
                holder.Name = "Singleton - EventDispatcher";
            }

            return s_instance;
        }
    }

    /// <summary>True when a live dispatcher is registered; never makes one.</summary>
    public static bool HasInstance() => s_instance != null;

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
        if (s_instance != null && !ReferenceEquals(s_instance, this))
        {
            ScreenObject.Destroy(ScreenObject);
            return;
        }

        s_instance = this;
    }

    /// <summary>Drops the listeners with the registered dispatcher.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
        {
            ClearAllListener();
            s_instance = null;
        }
    }
}
