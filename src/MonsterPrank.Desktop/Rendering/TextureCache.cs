using MonsterPrank.Engine.Rendering;
using Raylib_cs;
using EngineTexture = MonsterPrank.Engine.Rendering.Texture;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// Uploads each engine texture to the GPU when it is first drawn (a picture never seen costs no GPU memory) and shares it. Pictures smaller than the reference screen get mipmaps,
/// so shrunk pictures stay clean; full-screen ones are drawn near their own size and need none. A picture kept encoded
/// is decoded into native memory for its upload and freed right after, and is uploaded at a half or a quarter of its
/// size when it is drawn no larger than that, and again larger the first time it is drawn larger. Once uploaded at
/// its full size, the engine texture's pixels are released: the window reads them no more.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const float SmallestFraction = 0.25f;

    private readonly Dictionary<int, Uploaded> _uploaded = [];

    /// <summary>An empty cache; decoded pictures freed after their upload go back to the system at once.</summary>
    public TextureCache() => NativeHeap.ReturnLargeBlocksAtOnce();

    /// <summary>
    /// The GPU texture of <paramref name="texture"/>, uploaded on first use, for a quad that shows it at
    /// <paramref name="drawnFraction"/> of its own size in window pixels.
    /// </summary>
    public Texture2D Get(EngineTexture texture, float drawnFraction)
    {
        if (_uploaded.TryGetValue(texture.Id, out var ready) && ready.Fraction >= drawnFraction)
        {
            return ready.Texture;
        }

        if (ready.Fraction > 0)
        {
            Raylib.UnloadTexture(ready.Texture);
        }

        var uploaded = Upload(texture, drawnFraction);
        _uploaded[texture.Id] = uploaded;
        return uploaded.Texture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var uploaded in _uploaded.Values)
        {
            Raylib.UnloadTexture(uploaded.Texture);
        }

        _uploaded.Clear();
    }

    private static unsafe Uploaded Upload(EngineTexture texture, float drawnFraction)
    {
        var fullScreen = texture.Width >= Screen.Width || texture.Height >= Screen.Height;
        using var decoded = texture.DecodeNative();
        // A picture that may be shown shrunk (a growing card) keeps twice the size drawn, so one upload serves it a while.
        var needed = fullScreen ? drawnFraction : drawnFraction * 2;
        var uploadScale = 1f;
        while (decoded is not null && uploadScale > SmallestFraction && needed <= uploadScale / 2)
        {
            uploadScale /= 2;
        }

        Texture2D uploaded;
        fixed (byte* pixels = decoded is null ? texture.Pixels : decoded.Span)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (uploadScale < 1f)
            {
                var smaller = Raylib.ImageCopy(image);
                Raylib.ImageResize(ref smaller, Math.Max(1, (int)MathF.Ceiling(texture.Width * uploadScale)), Math.Max(1, (int)MathF.Ceiling(texture.Height * uploadScale)));
                uploaded = Raylib.LoadTextureFromImage(smaller);
                Raylib.UnloadImage(smaller);
            }
            else
            {
                uploaded = Raylib.LoadTextureFromImage(image);
            }
        }

        if (!texture.IsPlaceholder && texture.Width > 4 && !fullScreen)
        {
            Raylib.GenTextureMipmaps(ref uploaded);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        }
        else if (fullScreen)
        {
            Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        }

        if (uploadScale >= 1f)
        {
            texture.ReleasePixels();
        }

        return new Uploaded(uploaded, uploadScale >= 1f ? float.PositiveInfinity : uploadScale);
    }

    private readonly record struct Uploaded(Texture2D Texture, float Fraction);
}
