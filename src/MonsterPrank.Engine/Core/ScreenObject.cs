using MonsterPrank.Engine.Scenes;

namespace MonsterPrank.Engine.Core;

/// <summary>
/// A node of a scene: a name, a tag, a layer, an active flag, children and components.
/// New objects are placed in the scene that is current when they are made.
/// </summary>
public sealed class ScreenObject : EngineObject
{
    private readonly List<ScreenObject> _children = [];
    private readonly List<Component> _components = [];
    private readonly GameEngine _engine;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    /// <summary>Makes an object at the root of the current scene, or under <paramref name="parent"/>.</summary>
    public ScreenObject(string name = "ScreenObject", ScreenObject? parent = null)
    {
        _engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            Scene = _engine.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            Scene = parent.Scene;
            Parent = parent;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
        }
    }

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>A free tag.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer, by name; the pointer only reaches objects on the "UI" layer.</summary>
    public string Layer { get; set; } = "Default";

    /// <summary>Position, scale and rotation relative to the parent.</summary>
    public Transform Transform { get; }

    /// <summary>The scene that holds this object.</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The parent, none at the root.</summary>
    public ScreenObject? Parent { get; private set; }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<ScreenObject> Children => _children;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True when this object is waiting to be destroyed at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal GameEngine Engine => _engine;

    /// <summary>Adds a component; its creation and enabled steps run inside this call when the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        _engine.Lifecycle.Register(component);
        if (_activeInHierarchy)
        {
            _engine.Lifecycle.Create(component);
            _engine.Lifecycle.EnableIfReady(component);
        }

        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its children, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>The direct child with the given name, or none.</summary>
    public ScreenObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Moves this object under <paramref name="parent"/> (at the end of its children), or to the scene root.</summary>
    public void SetParent(ScreenObject? parent)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"{Name} cannot be moved under its own child.");
            }
        }

        Detach();
        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
            SetScene(parent.Scene);
        }

        _engine.Lifecycle.RefreshActive(this, parent?._activeInHierarchy ?? true);
        _engine.InvalidateLayout();
    }

    /// <summary>The index among its siblings.</summary>
    public int SiblingIndex => Parent is null ? Scene.RootIndexOf(this) : Parent._children.IndexOf(this);

    /// <summary>Draws this object last among its siblings (on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Draws this object first among its siblings (below the others).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this object to position <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Parent is null ? Scene.MutableRoots : Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        _engine.InvalidateLayout();
    }

    /// <summary>Switches the object on or off; components get their enabled or disabled step inside this call.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        _engine.Lifecycle.RefreshActive(this, Parent?._activeInHierarchy ?? true);
        _engine.InvalidateLayout();
    }

    /// <summary>Keeps this object's root alive when another scene replaces the current one.</summary>
    public void KeepAcrossScenes()
    {
        var root = this;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        _engine.Scenes.Keep(root);
    }

    /// <summary>Destroys <paramref name="target"/> (an object with its children, or one component) at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case ScreenObject screenObject when !screenObject.IsDestroyed:
                screenObject._engine.Lifecycle.QueueDestroy(screenObject);
                break;
            case Component component when !component.IsDestroyed:
                component.ScreenObject.Engine.Lifecycle.QueueDestroy(component);
                break;
        }
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal List<Component> MutableComponents => _components;

    internal List<ScreenObject> MutableChildren => _children;

    internal bool ActiveInHierarchyField
    {
        get => _activeInHierarchy;
        set => _activeInHierarchy = value;
    }

    internal void Detach()
    {
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
            Parent = null;
        }
    }

    internal void SetScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.SetScene(scene);
        }
    }

    private void CollectComponents<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.CollectComponents(found, includeInactive);
        }
    }
}
