namespace MonsterPrank.Engine.Core;

/// <summary>
/// An authored object tree that can be copied: a builder that makes a fresh tree each time. A copy is named after
/// the template followed by "(Clone)".
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<ScreenObject?, ScreenObject> _build;

    /// <summary>A template named <paramref name="name"/> whose copies <paramref name="build"/> makes under the given parent.</summary>
    public ObjectTemplate(string name, Func<ScreenObject?, ScreenObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
        Tag = "Untagged";
    }

    /// <summary>The template's name.</summary>
    public string Name { get; }

    /// <summary>The tag its copies carry.</summary>
    public string Tag { get; init; }

    /// <summary>Makes a copy under <paramref name="parent"/> (at the scene root when none).</summary>
    public ScreenObject Instantiate(ScreenObject? parent = null)
    {
        var copy = _build(parent);
        copy.Name = Name + "(Clone)";
        copy.Tag = Tag;
        return copy;
    }
}
