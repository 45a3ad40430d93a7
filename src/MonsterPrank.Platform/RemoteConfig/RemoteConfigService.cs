using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Network;

namespace MonsterPrank.Platform.RemoteConfig;

/// <summary>
/// The remote configuration service's stand-in. A fetch reads <c>remote-config.json</c> from the data folder when it
/// completes, on a worker thread a short delay after it is asked; an activation makes the fetched values the ones read.
/// </summary>
public sealed class RemoteConfigService
{
    private readonly ServiceScheduler _scheduler;
    private readonly EngineLog _log;
    private readonly string? _filePath;
    private readonly TimeSpan _delay;
    private readonly NetworkService _network;
    private readonly Lock _gate = new();
    private Dictionary<string, string> _active = [];
    private Dictionary<string, string>? _fetched;
    private bool _fetchedIsActive = true;
    private TimeSpan? _lastSuccessAt;
    private LastFetchStatus _lastFetchStatus = LastFetchStatus.Success;

    internal RemoteConfigService(ServiceScheduler scheduler, EngineLog log, string? dataFolderPath, TimeSpan delay, NetworkService network)
    {
        _scheduler = scheduler;
        _log = log;
        _filePath = dataFolderPath is null ? null : Path.Combine(dataFolderPath, RemoteConfigFile.FileName);
        _delay = delay;
        _network = network;
    }

    /// <summary>How the last fetch went: pending while one runs, success before any fetch.</summary>
    public LastFetchStatus LastFetchStatus
    {
        get
        {
            lock (_gate)
            {
                return _lastFetchStatus;
            }
        }
    }

    /// <summary>
    /// Fetches the configuration. Values fetched successfully less than <paramref name="cacheExpiration"/> ago are
    /// kept instead of reading again. The task completes normally on a worker thread after the service delay, whatever
    /// the outcome; <see cref="LastFetchStatus"/> tells the outcome.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cacheExpiration, TimeSpan.Zero);
        var completion = new TaskCompletionSource();
        bool useCache;
        lock (_gate)
        {
            useCache = _lastSuccessAt is { } at && _scheduler.Clock.Elapsed - at < cacheExpiration;
            _lastFetchStatus = LastFetchStatus.Pending;
        }

        _scheduler.Schedule(
            _delay,
            () =>
            {
                Complete(useCache);
                completion.SetResult();
            },
            onWorkerThread: true);
        return completion.Task;
    }

    /// <summary>Makes the fetched values the active configuration. True when there were fetched values not yet active.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null || _fetchedIsActive)
            {
                return Task.FromResult(false);
            }

            _active = _fetched;
            _fetchedIsActive = true;
            return Task.FromResult(true);
        }
    }

    /// <summary>The active value of <paramref name="key"/>; its text is empty when the configuration does not have the key.</summary>
    public ConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _active.TryGetValue(key, out var text) ? new ConfigValue(text) : default;
        }
    }

    private void Complete(bool useCache)
    {
        if (useCache)
        {
            SetStatus(LastFetchStatus.Success);
            return;
        }

        if (_network.Offline)
        {
            SetStatus(LastFetchStatus.Failure);
            return;
        }

        string? problem = null;
        var values = _filePath is null ? [] : RemoteConfigFile.TryRead(_filePath, out problem);
        if (values is null)
        {
            _log.Warning($"REMOTE CONFIG: cannot use {_filePath}: {problem}");
            SetStatus(LastFetchStatus.Failure);
            return;
        }

        lock (_gate)
        {
            _fetched = values;
            _fetchedIsActive = false;
            _lastSuccessAt = _scheduler.Clock.Elapsed;
            _lastFetchStatus = LastFetchStatus.Success;
        }
    }

    private void SetStatus(LastFetchStatus status)
    {
        lock (_gate)
        {
            _lastFetchStatus = status;
        }
    }
}
