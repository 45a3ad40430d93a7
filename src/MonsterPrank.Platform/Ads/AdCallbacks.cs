using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Ads;

/// <summary>
/// How an ad service answers the app: its work runs on a worker thread after a delay on the host clock, as the real
/// services call back, and the app's handlers are raised so that one that throws is logged under the service's tag
/// and stops nothing else.
/// </summary>
internal sealed class AdCallbacks
{
    private readonly ServiceScheduler _scheduler;
    private readonly EngineLog _log;
    private readonly string _tag;

    /// <summary>Callbacks scheduled on <paramref name="scheduler"/>, whose failing handlers are logged with <paramref name="tag"/>.</summary>
    public AdCallbacks(ServiceScheduler scheduler, EngineLog log, string tag)
    {
        _scheduler = scheduler;
        _log = log;
        _tag = tag;
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread as soon as the host gets to it.</summary>
    public void Later(Action work) => Later(TimeSpan.Zero, work);

    /// <summary>Runs <paramref name="work"/> on a worker thread <paramref name="delay"/> from now on the host clock.</summary>
    public void Later(TimeSpan delay, Action work) => _scheduler.Schedule(delay, work, onWorkerThread: true);

    /// <summary>Raises <paramref name="handler"/>, if any.</summary>
    public void Raise(Action? handler) => Guard(() => handler?.Invoke());

    /// <summary>Raises <paramref name="handler"/>, if any, with <paramref name="argument"/>.</summary>
    public void Raise<T>(Action<T>? handler, T argument) => Guard(() => handler?.Invoke(argument));

    /// <summary>Raises <paramref name="handler"/>, if any, with <paramref name="first"/> and <paramref name="second"/>.</summary>
    public void Raise<T1, T2>(Action<T1, T2>? handler, T1 first, T2 second) => Guard(() => handler?.Invoke(first, second));

    private void Guard(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception ex)
        {
            _log.Error($"{_tag}: an event handler failed: {ex}");
        }
    }
}
