using MonsterPrank.Engine.Rendering;
using Raylib_cs;
using EngineTexture = MonsterPrank.Engine.Rendering.Texture;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// Uploads each engine texture to the GPU when it is first drawn (a picture never seen costs no GPU memory) and shares it. Pictures smaller than the reference screen get mipmaps,
/// so shrunk pictures stay clean; full-screen ones are drawn near their own size and need none. A picture kept encoded
/// is decoded into native memory for its upload and freed right after; a full-screen one is uploaded at the size the
/// window draws it, in quarter steps of the reference size, and again larger when the window grows past that. Once
/// uploaded at its final size, the engine texture's pixels are released: the window reads them no more.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const float ScaleStep = 0.25f;

    private readonly Dictionary<int, Uploaded> _uploaded = [];

    /// <summary>An empty cache; decoded pictures freed after their upload go back to the system at once.</summary>
    public TextureCache() => NativeHeap.ReturnLargeBlocksAtOnce();

    /// <summary>The GPU texture of <paramref name="texture"/> for a window that draws the reference screen at <paramref name="scale"/>, uploaded on first use.</summary>
    public Texture2D Get(EngineTexture texture, float scale)
    {
        if (_uploaded.TryGetValue(texture.Id, out var ready) && ready.Scale >= scale)
        {
            return ready.Texture;
        }

        if (ready.Scale > 0)
        {
            Raylib.UnloadTexture(ready.Texture);
        }

        var uploaded = Upload(texture, scale);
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

    private static unsafe Uploaded Upload(EngineTexture texture, float scale)
    {
        var fullScreen = texture.Width >= Screen.Width || texture.Height >= Screen.Height;
        using var decoded = texture.DecodeNative();
        var uploadScale = fullScreen && decoded is not null ? MathF.Min(1f, MathF.Ceiling(scale / ScaleStep) * ScaleStep) : 1f;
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

    private readonly record struct Uploaded(Texture2D Texture, float Scale);
}
