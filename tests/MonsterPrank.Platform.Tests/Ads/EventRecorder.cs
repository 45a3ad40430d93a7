/*
 * Records events by handing out delegates that note a name and the calling thread. Tests subscribe
 * what Named returns and later read Names and Threads, whose entries match by index. One lock
 * guards the list, since events may arrive on different threads.
 */
namespace MonsterPrank.Platform.Tests.Ads;

/// <summary>What the stand-ins raised, in order, with the thread each event arrived on.</summary>
internal sealed class EventRecorder
{
    private readonly List<(string Name, int Thread)> _events = [];

    public IReadOnlyList<string> Names
    {
        get
        {
            lock (_events)
            {
                return [.. _events.Select(e => e.Name)];
            }
        }
    }

    public IReadOnlyList<int> Threads
    {
        get
        {
            lock (_events)
            {
                return [.. _events.Select(e => e.Thread)];
            }
        }
    }

    public Action Named(string name) => () => Add(name);

    public Action<T> Named<T>(string name) => argument => Add($"{name}({argument})");

    /// <summary>
    /// Only the first argument is recorded; the second is dropped.
    /// </summary>
    public Action<T1, T2> Named<T1, T2>(string name) => (first, _) => Add($"{name}({first})");

    private void Add(string name)
    {
        lock (_events)
        {
            // Read here, inside the handler, so it is the thread that raised the event.
            _events.Add((name, Environment.CurrentManagedThreadId));
        }
    }
}
