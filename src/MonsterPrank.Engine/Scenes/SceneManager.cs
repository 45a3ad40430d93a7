using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Scenes;

/// <summary>
/// Knows the scene builders by name and replaces the active scene at the end of a frame, keeping the objects
/// marked to survive scene loads.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Scene _kept = new("KeptAcrossScenes");
    private Scene? _building;
    private string? _pending;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
    }

    /// <summary>The active scene, none before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The scene that holds the objects kept across scene loads.</summary>
    public Scene Kept => _kept;

    /// <summary>The name of the scene waiting to be activated at the end of this frame, if any.</summary>
    public string? Pending => _pending;

    /// <summary>Registers the builder of scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    /// <summary>True when a builder is registered under <paramref name="name"/>.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for scene <paramref name="name"/> to replace the active one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        }

        _pending = name;
    }

    internal Scene SceneForNewObjects => _building ?? Active ?? (Active = new Scene("Untitled"));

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
        if (_pending is null)
        {
            return;
        }

        var name = _pending;
        _pending = null;
        if (Active is not null)
        {
            DestroyAll(Active);
        }

        var scene = new Scene(name);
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

    internal void DestroyEverything()
    {
        if (Active is not null)
        {
            DestroyAll(Active);
        }

        DestroyAll(_kept);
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
