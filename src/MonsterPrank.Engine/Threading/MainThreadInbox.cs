using System.Collections.Concurrent;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Threading;

/// <summary>
/// Work posted from other threads, run on the main loop at the start of the next frame. Posting is safe from
/// any thread; an action that fails is logged and the others still run.
/// </summary>
public sealed class MainThreadInbox
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly EngineLog _log;

    internal MainThreadInbox(EngineLog log)
    {
        _log = log;
    }

    /// <summary>How many actions wait for the next frame.</summary>
    public int Count => _queue.Count;

    /// <summary>Queues <paramref name="action"/> for the main loop.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    internal void Drain()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                _log.Error($"Unhandled error in work posted to the main thread: {ex}");
            }
        }
    }
}
