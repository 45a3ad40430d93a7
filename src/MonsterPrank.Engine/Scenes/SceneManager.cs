using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Engine.Scenes;

/// <summary>
/// Knows the scene builders by name and replaces the active scene at the end of a frame, keeping the objects
/// marked to survive scene loads. The old scene's objects are destroyed before the new scene is built, so no
/// component of the one meets a component of the other. A scene can also be loaded in the background
/// (<see cref="LoadInBackground"/>): its declared assets are read off the main thread and it is built only when
/// its activation is allowed.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneAssets> _assets = new(StringComparer.Ordinal);
    private readonly Scene _kept;
    private Scene? _building;
    private string? _pending;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        _kept = new Scene("KeptAcrossScenes", NewAssets(SceneAssets.None));
        WaitsForBackgroundLoads = engine.Clock is VirtualClock;
    }

    /// <summary>The active scene, none before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The scene that holds the objects kept across scene loads.</summary>
    public Scene Kept => _kept;

    /// <summary>The name of the scene waiting to be activated at the end of this frame by <see cref="Load"/>, if any.</summary>
    public string? Pending => _pending;

    /// <summary>The background load in progress, if any.</summary>
    public SceneLoadOperation? Loading { get; private set; }

    /// <summary>
    /// When true, the end of each frame waits for a background load's reading to finish, so a run on a virtual
    /// clock is the same every time; true on a virtual clock, false on the real one.
    /// </summary>
    public bool WaitsForBackgroundLoads { get; set; }

    /// <summary>Registers the builder of scene <paramref name="name"/> and the assets it reads before it is built.</summary>
    public void Register(string name, Action<Scene> builder, SceneAssets? assets = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
        _assets[name] = assets ?? SceneAssets.None;
    }

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Asks for scene <paramref name="name"/> to replace the active one at the end of this frame; its assets are
    /// read on the main thread just before it is built.
    /// </summary>
    public void Load(string name)
    {
        CheckCanLoad(name);
        _pending = name;
    }

    /// <summary>
    /// Starts loading scene <paramref name="name"/> in the background: its assets are read on a worker thread, and
    /// it replaces the active one at the end of the first frame in which the reading is done and activation is allowed.
    /// It takes the place of a scene asked for by <see cref="Load"/> in the same frame.
    /// </summary>
    public SceneLoadOperation LoadInBackground(string name)
    {
        CheckCanLoad(name);
        _pending = null;
        var operation = new SceneLoadOperation(name, NewAssets(_assets[name]), _engine.Log);
        Loading = operation;
        operation.StartReading();
        return operation;
    }

    internal Scene SceneForNewObjects => _building ?? Active ?? (Active = new Scene("Untitled", NewAssets(SceneAssets.None)));

    internal void Keep(ScreenObject root)
    {
        if (ReferenceEquals(root.Scene, _kept))
        {
            return;
        }

        root.Detach();
        root.SetScene(_kept);
        _kept.AddRoot(root);
    }

    internal void ActivatePending()
    {
        if (Loading is { } operation)
        {
            if (WaitsForBackgroundLoads)
            {
                operation.WaitForReading();
            }

            var readingDone = operation.IsReadingDone;
            operation.PublishProgress(readingDone);
            if (!readingDone || !operation.AllowSceneActivation)
            {
                return;
            }

            Loading = null;
            Activate(operation.SceneName, operation.Assets);
            operation.Finish();
            return;
        }

        if (_pending is null)
        {
            return;
        }

        var name = _pending;
        _pending = null;
        // The frame waits for these, so they are read side by side: the frame takes as long as the largest picture.
        var assets = NewAssets(_assets[name]);
        Parallel.For(0, assets.Declared.Count, assets.Read);
        Activate(name, assets);
    }

    internal void DestroyEverything()
    {
        Loading?.Abandon();
        Loading = null;
        _pending = null;
        if (Active is not null)
        {
            DestroyAll(Active);
        }

        DestroyAll(_kept);
    }

    private void CheckCanLoad(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        }

        if (Loading is not null)
        {
            throw new InvalidOperationException($"Scene {Loading.SceneName} is loading in the background; {name} cannot be loaded until it has been activated.");
        }
    }

    private PreloadedAssets NewAssets(SceneAssets declared) => new(_engine, declared);

    private void Activate(string name, PreloadedAssets assets)
    {
        if (Active is not null)
        {
            DestroyAll(Active);
        }

        var scene = new Scene(name, assets);
        _building = scene;
        try
        {
            _builders[name](scene);
        }
        catch (Exception ex)
        {
            _engine.Log.Error($"Unhandled error while building scene {name}: {ex}");
        }
        finally
        {
            _building = null;
            Active = scene;
        }
    }

    private void DestroyAll(Scene scene)
    {
        foreach (var root in scene.MutableRoots.ToArray())
        {
            _engine.Lifecycle.DestroyNow(root);
        }

        _engine.Lifecycle.Compact();
    }
}
