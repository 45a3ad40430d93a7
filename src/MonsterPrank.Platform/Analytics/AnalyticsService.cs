using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Files;

namespace MonsterPrank.Platform.Analytics;

/// <summary>
/// The analytics service's stand-in. The dependency check answers on a worker thread a short delay after it is asked;
/// once collection is enabled, each event is appended as one JSON line to <c>analytics/events.jsonl</c> in the data folder.
/// </summary>
public sealed class AnalyticsService
{
    private readonly ServiceScheduler _scheduler;
    private readonly JsonLinesFile? _events;
    private readonly PlatformOptions _options;
    private volatile bool _collectionEnabled;

    internal AnalyticsService(ServiceScheduler scheduler, EngineLog log, string? dataFolderPath, PlatformOptions options)
    {
        _scheduler = scheduler;
        _options = options;
        _events = dataFolderPath is null ? null : new JsonLinesFile(Path.Combine(dataFolderPath, "analytics", "events.jsonl"), log, "ANALYTICS");
    }

    /// <summary>The file events are appended to, or null when nothing is written to disk.</summary>
    public string? EventsFilePath => _events?.Path;

    /// <summary>
    /// Checks what the service needs. The task completes on a worker thread once the service delay has passed on the
    /// host clock; continuations that run synchronously run on that thread before the host's next frame.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var completion = new TaskCompletionSource<DependencyStatus>();
        var status = _options.AnalyticsDependencyFails ? DependencyStatus.UnavailableOther : DependencyStatus.Available;
        _scheduler.Schedule(_options.ServiceDelay, () => completion.SetResult(status), onWorkerThread: true);
        return completion.Task;
    }

    /// <summary>Switches the collection of events on or off.</summary>
    public void SetAnalyticsCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    /// <summary>Sends the event <paramref name="name"/> without parameters.</summary>
    /// <exception cref="AnalyticsException">Collection is not enabled.</exception>
    public void LogEvent(string name) => LogEvent(name, []);

    /// <summary>Sends the event <paramref name="name"/> with <paramref name="parameters"/>, whose names must differ.</summary>
    /// <exception cref="AnalyticsException">Collection is not enabled.</exception>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parameters);
        CheckParameters(parameters);
        if (!_collectionEnabled)
        {
            throw new AnalyticsException($"Analytics collection is not enabled; the event {name} was not sent.");
        }

        _events?.Append(AnalyticsEventLine.Format(_scheduler.Clock.LocalNow, name, parameters));
    }

    private static void CheckParameters(AnalyticsParameter[] parameters)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var parameter in parameters)
        {
            ArgumentNullException.ThrowIfNull(parameter, nameof(parameters));
            if (!names.Add(parameter.Name))
            {
                throw new ArgumentException($"The parameter {parameter.Name} is given more than once.", nameof(parameters));
            }
        }
    }
}
