/// <summary>
/// Keeps ready-made, inactive copies of templates under its own object, handed out by tag (and name) and given back.
/// A copy is free while it is inactive; one that a taker destroyed is never handed out again.
/// </summary>
public sealed class ObjectPooler : Singleton<ObjectPooler>
{
    /// <summary>The templates, in authored order.</summary>
    public List<PoolObject> poolObjects = [];

    /// <summary>Every copy ever made, in creation order.</summary>
    public List<ScreenObject> pooledGameObjects = [];

    /// <summary>
    /// Takes a free copy with the tag (and the name, unless <paramref name="nameObject"/> is empty), activates and
    /// returns it; makes a new copy from an expandable template when none is free; none when neither is possible.
    /// </summary>
    public ScreenObject? Spawn(string tagOfObject, string nameObject)
    {
        var anyName = string.IsNullOrEmpty(nameObject);
        foreach (var copy in pooledGameObjects)
        {
            if (copy != null && (anyName || copy.Name == nameObject) && !copy.ActiveSelf && copy.Tag == tagOfObject)
            {
                copy.SetActive(true);
                return copy;
            }
        }

        foreach (var entry in poolObjects)
        {
            if (entry.gameObject is { } template && (anyName || template.Name == nameObject) && template.Tag == tagOfObject && entry.expandable)
            {
                var copy = CreateGobject(template);
                pooledGameObjects.Add(copy);
                copy.SetActive(true);
                return copy;
            }
        }

        return null;
    }

    /// <summary>Makes an inactive copy of <paramref name="template"/> under the pooler's object.</summary>
    public ScreenObject CreateGobject(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = template.Instantiate(ScreenObject);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Gives a copy back: moves it under the pooler's object and deactivates it.</summary>
    public void ReleaseObject(ScreenObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.SetParent(ScreenObject);
        item.SetActive(false);
    }

    /// <summary>Gives every copy back, in creation order; a copy that a taker destroyed is passed over.</summary>
    public void ReleaseAll()
    {
        foreach (var copy in pooledGameObjects)
        {
            if (copy != null)
            {
                ReleaseObject(copy);
            }
        }
    }

    /// <summary>Registers the pooler and makes each template's copies.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        pooledGameObjects = [];
        foreach (var entry in poolObjects)
        {
            for (var i = 0; i < entry.count; i++)
            {
                var template = entry.gameObject ?? throw new InvalidOperationException($"{Name}: a pool entry with copies to make has no template.");
                pooledGameObjects.Add(CreateGobject(template));
            }
        }
    }
}
