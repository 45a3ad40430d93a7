namespace MonsterPrank.Engine.Rendering;

/// <summary>A TrueType font by its file; the host rasterises it at the size each text is drawn at.</summary>
public sealed class Font
{
    private static int _nextId;

    /// <summary>A font read from <paramref name="path"/>; none means the host's built-in font.</summary>
    public Font(string name, string? path)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Path = path;
    }

    /// <summary>The host's built-in font.</summary>
    public static Font BuiltIn { get; } = new("BuiltIn", null);

    /// <summary>A number unique to this font in the process, for the renderer's cache.</summary>
    public int Id { get; }

    /// <summary>The font's name.</summary>
    public string Name { get; }

    /// <summary>The TTF file, none for the built-in font.</summary>
    public string? Path { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
