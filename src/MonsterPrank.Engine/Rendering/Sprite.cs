namespace MonsterPrank.Engine.Rendering;

/// <summary>A picture to draw: a texture (the whole of it) with a name.</summary>
public sealed class Sprite
{
    /// <summary>Makes a sprite of the whole <paramref name="texture"/>.</summary>
    public Sprite(Texture texture, string? name = null)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Name = name ?? texture.Name;
    }

    /// <summary>The texture drawn.</summary>
    public Texture Texture { get; }

    /// <summary>The sprite's name.</summary>
    public string Name { get; }

    /// <summary>Width of the picture in pixels.</summary>
    public int Width => Texture.Width;

    /// <summary>Height of the picture in pixels.</summary>
    public int Height => Texture.Height;

    /// <inheritdoc />
    public override string ToString() => Name;
}
