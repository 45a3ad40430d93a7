using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Engine.Rendering;

/// <summary>
/// A picture: its size and RGBA pixels, kept in memory until a host has uploaded it; a window host then releases
/// them, keeping the size. A picture read from a file may keep only the file's bytes and decode on demand. A picture
/// that would not decode is a visible placeholder.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private byte[]? _pixels;
    private byte[]? _encoded;

    /// <summary>Wraps decoded RGBA pixels (4 bytes a pixel, rows from the top).</summary>
    public Texture(string name, int width, int height, byte[] pixels, bool isPlaceholder = false)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{name}: {pixels.Length} bytes do not make a {width} × {height} RGBA picture.", nameof(pixels));
        }

        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels;
        IsPlaceholder = isPlaceholder;
    }

    private Texture(byte[] encoded, string name, int width, int height)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Width = width;
        Height = height;
        _encoded = encoded;
    }

    /// <summary>A number unique to this texture in the process, for the renderer's cache.</summary>
    public int Id { get; }

    /// <summary>The picture's name (its file name without extension, or a made-up name).</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>
    /// RGBA bytes, rows from the top, decoded on first use for a picture kept encoded; throws
    /// <see cref="InvalidOperationException"/> once they are released.
    /// </summary>
    public byte[] Pixels => _pixels ??= DecodeToArray();

    /// <summary>True when this stands in for a picture that would not load.</summary>
    public bool IsPlaceholder { get; }

    /// <summary>A plain white picture, tinted by the colour it is drawn with.</summary>
    public static Texture White { get; } = Solid("White", 4, 4, 255, 255, 255, 255);

    /// <summary>The pixel at (<paramref name="x"/>, <paramref name="y"/>), rows from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = ((y * Width) + x) * 4;
        var pixels = Pixels;
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>
    /// A picture whose file's <paramref name="encoded"/> bytes (already checked to decode to
    /// <paramref name="width"/> × <paramref name="height"/>) are kept instead of its pixels, so that a picture not yet
    /// drawn costs its file's size, not its decoded size.
    /// </summary>
    public static Texture Encoded(string name, int width, int height, byte[] encoded)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        return width > 0 && height > 0
            ? new Texture(encoded, name, width, height)
            : throw new ArgumentException($"{name}: {width} × {height} is not a picture's size.", nameof(width));
    }

    /// <summary>
    /// For a picture kept encoded whose pixels are not in memory, its pixels decoded into native memory, which the
    /// caller frees by disposing them once uploaded; otherwise null, and the caller reads <see cref="Pixels"/>.
    /// </summary>
    public NativePixels? DecodeNative() => _pixels is null && _encoded is not null ? PictureDecoder.DecodeNative(Name, _encoded) : null;

    /// <summary>Drops the pixels, for a host that has uploaded them and reads them no more; the size stays.</summary>
    public void ReleasePixels()
    {
        _pixels = null;
        _encoded = null;
    }

    private byte[] DecodeToArray()
    {
        using var decoded = DecodeNative() ?? throw new InvalidOperationException($"{Name}: its pixels were released once it was uploaded.");
        return decoded.Span.ToArray();
    }

    /// <summary>A magenta and black checkerboard, named after what it replaces.</summary>
    public static Texture Placeholder(string name)
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var magenta = ((x / 16) + (y / 16)) % 2 == 0;
                var i = ((y * size) + x) * 4;
                pixels[i] = magenta ? (byte)255 : (byte)30;
                pixels[i + 1] = magenta ? (byte)0 : (byte)30;
                pixels[i + 2] = magenta ? (byte)200 : (byte)30;
                pixels[i + 3] = 255;
            }
        }

        return new Texture(name, size, size, pixels, isPlaceholder: true);
    }

    private static Texture Solid(string name, int width, int height, byte r, byte g, byte b, byte a)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }

        return new Texture(name, width, height, pixels);
    }
}
