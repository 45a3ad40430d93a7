using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Its declared assets are read on a worker thread while <see cref="Progress"/>
/// climbs to <see cref="ReadyProgress"/>; there it stays until <see cref="AllowSceneActivation"/> is true. Then, at
/// the end of a frame, the scene replaces the active one (objects kept across scenes stay), <see cref="Progress"/>
/// becomes 1, <see cref="IsDone"/> true, and <see cref="Completed"/> runs. Progress changes only between frames.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>The progress of a scene whose assets are read and that waits to be activated.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly EngineLog _log;
    private Task? _reading;
    private int _finished;
    private volatile bool _abandoned;

    internal SceneLoadOperation(string sceneName, PreloadedAssets assets, EngineLog log)
    {
        SceneName = sceneName;
        Assets = assets;
        _log = log;
    }

    /// <summary>Runs on the main loop once the scene has replaced the active one.</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>The name of the scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 to <see cref="ReadyProgress"/> while the assets are read, held there until activation, then 1.</summary>
    public float Progress { get; private set; }

    /// <summary>When false, a scene whose assets are read waits at <see cref="ReadyProgress"/>; true by default.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the scene has replaced the active one.</summary>
    public bool IsDone { get; private set; }

    internal PreloadedAssets Assets { get; }

    internal bool IsReadingDone => _reading is { IsCompleted: true };

    internal void StartReading() =>
        _reading = Task.Factory.StartNew(ReadAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    internal void WaitForReading() => _reading?.Wait();

    internal void PublishProgress(bool readingDone)
    {
        var total = Assets.Declared.Count;
        Progress = readingDone || total == 0 ? ReadyProgress : ReadyProgress * Volatile.Read(ref _finished) / total;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception ex)
        {
            _log.Error($"Unhandled error in a completion of loading scene {SceneName}: {ex}");
        }
    }

    internal void Abandon()
    {
        _abandoned = true;
        WaitForReading();
    }

    /// <summary>Reads every declared asset; a failure is logged and the reading goes on with the next one.</summary>
    internal void ReadAll()
    {
        var total = Assets.Declared.Count;
        for (var i = 0; i < total && !_abandoned; i++)
        {
            try
            {
                Assets.Read(i);
            }
            catch (Exception ex)
            {
                _log.Error($"Scenes: reading {Assets.Describe(i)} for scene {SceneName} failed: {ex.Message}");
            }

            Interlocked.Increment(ref _finished);
        }
    }
}
