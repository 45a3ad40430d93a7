namespace MonsterPrank.Engine.Hosting;

/// <summary>
/// Completions of the platform stand-ins, scheduled on the host's clock. The host runs the due ones before
/// each frame: inline for main-thread work, on a worker thread for work that a real service would finish on one.
/// </summary>
public sealed class ServiceScheduler
{
    private readonly HostClock _clock;
    private readonly List<ScheduledWork> _pending = [];
    private readonly Lock _gate = new();
    private long _sequence;

    /// <summary>Creates a scheduler on the given clock.</summary>
    public ServiceScheduler(HostClock clock)
    {
        _clock = clock;
    }

    /// <summary>The clock that decides when work is due.</summary>
    public HostClock Clock => _clock;

    /// <summary>How many completions are still waiting.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _pending.Count;
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> once <paramref name="delay"/> has passed on the host clock.
    /// Safe to call from any thread.
    /// </summary>
    public void Schedule(TimeSpan delay, Action work, bool onWorkerThread = false)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate)
        {
            _pending.Add(new ScheduledWork(_clock.Elapsed + delay, _sequence++, work, onWorkerThread));
        }
    }

    /// <summary>
    /// Runs every completion that is due, in due-time order. With <paramref name="waitForWorkers"/> each worker
    /// completion is awaited before the next one starts, so a run is the same every time.
    /// </summary>
    public void RunDue(bool waitForWorkers)
    {
        while (TryTakeNextDue(out var work))
        {
            if (!work.OnWorkerThread)
            {
                work.Action();
            }
            else if (waitForWorkers)
            {
                Task.Factory.StartNew(work.Action, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Wait();
            }
            else
            {
                Task.Run(work.Action);
            }
        }
    }

    /// <summary>Drops every pending completion.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _pending.Clear();
        }
    }

    private bool TryTakeNextDue(out ScheduledWork next)
    {
        lock (_gate)
        {
            var now = _clock.Elapsed;
            var index = -1;
            for (var i = 0; i < _pending.Count; i++)
            {
                var candidate = _pending[i];
                if (candidate.Due > now)
                {
                    continue;
                }

                if (index < 0 || candidate.Due < _pending[index].Due
                    || (candidate.Due == _pending[index].Due && candidate.Sequence < _pending[index].Sequence))
                {
                    index = i;
                }
            }

            if (index < 0)
            {
                next = default;
                return false;
            }

            next = _pending[index];
            _pending.RemoveAt(index);
            return true;
        }
    }

    private readonly record struct ScheduledWork(TimeSpan Due, long Sequence, Action Action, bool OnWorkerThread);
}
