using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Engine.Hosting;

/// <summary>
/// Runs one engine on one clock: owns the data folder and its lock, the log, the settings store and the
/// scheduler of stand-in completions, and turns the app's trips to the background into pause and resume.
/// </summary>
public abstract class Host : IDisposable
{
    private readonly List<IDisposable> _owned = [];
    private bool _disposed;

    /// <summary>Opens the data folder (refusing one another copy is running on), the log and the settings, then starts the engine.</summary>
    protected Host(HostClock clock, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Clock = clock;
        Scheduler = new ServiceScheduler(clock);
        Log = new EngineLog(options.Console, () => clock.LocalNow);
        try
        {
            if (options.DataFolderPath is not null)
            {
                DataFolder = DataFolder.Open(options.DataFolderPath, Log);
                if (DataFolder.IsWritable)
                {
                    Log.AttachFile(DataFolder.PathOf("engine.log"));
                }
            }

            Settings = DataFolder switch
            {
                { IsWritable: true } folder => SettingsStore.Open(folder.PathOf("prefs.json"), Log, () => clock.LocalNow),
                { } folder => SettingsStore.OpenReadOnly(folder.PathOf("prefs.json"), Log),
                null => SettingsStore.Open(null, Log),
            };
            Engine = new GameEngine(clock, Log, Settings);
        }
        catch
        {
            DataFolder?.Dispose();
            Log.Dispose();
            throw;
        }
    }

    /// <summary>The host's clock.</summary>
    public HostClock Clock { get; }

    /// <summary>Completions of the platform stand-ins.</summary>
    public ServiceScheduler Scheduler { get; }

    /// <summary>The engine log.</summary>
    public EngineLog Log { get; }

    /// <summary>The data folder, none when the host runs without one.</summary>
    public DataFolder? DataFolder { get; }

    /// <summary>The data folder's path when it can be written, otherwise none.</summary>
    public string? WritableDataPath => DataFolder is { IsWritable: true } folder ? folder.Path : null;

    /// <summary>The settings store.</summary>
    public SettingsStore Settings { get; }

    /// <summary>The engine.</summary>
    public GameEngine Engine { get; }

    /// <summary>True while the app is in the background.</summary>
    public bool InBackground => Engine.IsPaused;

    /// <summary>Whether the host waits for worker completions before the next frame (true for reproducible runs).</summary>
    protected abstract bool WaitsForServices { get; }

    /// <summary>Disposes <paramref name="resource"/> with the host, after the engine has stopped, in the reverse order of owning.</summary>
    public void Own(IDisposable resource) => _owned.Add(resource);

    /// <summary>The app goes to the background: components get their pause step and the settings are flushed.</summary>
    public void GoToBackground() => Engine.SetPaused(true);

    /// <summary>The app returns to the foreground.</summary>
    public void ReturnToForeground() => Engine.SetPaused(false);

    /// <summary>Pauses the app as a phone does before it closes it, and flushes the settings.</summary>
    public void Quit()
    {
        Engine.SetPaused(true);
        Settings.Flush();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Engine.Dispose();
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            _owned[i].Dispose();
        }

        Scheduler.Clear();
        DataFolder?.Dispose();
        Log.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs the due stand-in completions and, unless the app is in the background, one engine frame.</summary>
    protected void RunFrame(double realDeltaSeconds)
    {
        try
        {
            Scheduler.RunDue(WaitsForServices);
        }
        catch (Exception ex)
        {
            Log.Error($"Unhandled error in a stand-in completion: {ex}");
        }

        if (!InBackground)
        {
            Engine.Step(realDeltaSeconds);
        }
    }
}
