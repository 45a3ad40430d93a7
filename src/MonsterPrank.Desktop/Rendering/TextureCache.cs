using MonsterPrank.Engine.Rendering;
using Raylib_cs;
using EngineTexture = MonsterPrank.Engine.Rendering.Texture;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// Uploads each engine texture to the GPU when it is first drawn (a picture never seen costs no GPU memory) and shares it. Pictures smaller than the reference screen get mipmaps,
/// so shrunk pictures stay clean; full-screen ones are drawn near their own size and need none. A picture kept encoded
/// is decoded into native memory for its upload and freed right after. Once uploaded, the engine texture's pixels are
/// released: the window reads them no more.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> _uploaded = [];

    /// <summary>The GPU texture of <paramref name="texture"/>, uploaded on first use.</summary>
    public unsafe Texture2D Get(EngineTexture texture)
    {
        if (_uploaded.TryGetValue(texture.Id, out var ready))
        {
            return ready;
        }

        Texture2D uploaded;
        using var decoded = texture.DecodeNative();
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
            uploaded = Raylib.LoadTextureFromImage(image);
        }

        var fullScreen = texture.Width >= Screen.Width || texture.Height >= Screen.Height;
        if (!texture.IsPlaceholder && texture.Width > 4 && !fullScreen)
        {
            Raylib.GenTextureMipmaps(ref uploaded);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        }
        else if (fullScreen)
        {
            Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        }

        _uploaded[texture.Id] = uploaded;
        texture.ReleasePixels();
        return uploaded;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var texture in _uploaded.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        _uploaded.Clear();
    }
}
