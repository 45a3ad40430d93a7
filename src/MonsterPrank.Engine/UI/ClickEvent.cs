namespace MonsterPrank.Engine.UI;

/// <summary>A list of actions a control runs, in the order they were added.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> _listeners = [];

    /// <summary>How many actions are registered.</summary>
    public int Count => _listeners.Count;

    /// <summary>Adds an action.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes the last registration of an action.</summary>
    public void RemoveListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
        }
    }

    /// <summary>Removes every action.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs every action in order (a copy of the list, so an action may change it).</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
        {
            listener();
        }
    }
}
