using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Scenes;

/// <summary>A tree of screen objects built by a scene builder; objects kept across loads live in a scene of their own.</summary>
public sealed class Scene
{
    private readonly List<ScreenObject> _roots = [];

    internal Scene(string name, PreloadedAssets preloaded)
    {
        Name = name;
        Preloaded = preloaded;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>The assets the scene declared, read before it was built.</summary>
    public PreloadedAssets Preloaded { get; }

    /// <summary>The objects at the root, in order.</summary>
    public IReadOnlyList<ScreenObject> Roots => _roots;

    internal List<ScreenObject> MutableRoots => _roots;

    /// <summary>Finds a live object by its path of names from the root, such as "Canvas/Menu/Grid".</summary>
    public ScreenObject? Find(string path)
    {
        var parts = path.Split('/');
        ScreenObject? current = null;
        foreach (var root in _roots)
        {
            if (root.Name == parts[0] && !root.IsDestroyed)
            {
                current = root;
                break;
            }
        }

        for (var i = 1; current is not null && i < parts.Length; i++)
        {
            current = current.FindChild(parts[i]);
        }

        return current;
    }

    internal void AddRoot(ScreenObject screenObject) => _roots.Add(screenObject);

    internal void RemoveRoot(ScreenObject screenObject) => _roots.Remove(screenObject);

    internal int RootIndexOf(ScreenObject screenObject) => _roots.IndexOf(screenObject);
}
