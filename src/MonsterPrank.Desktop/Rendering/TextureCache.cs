using Raylib_cs;
using EngineTexture = MonsterPrank.Engine.Rendering.Texture;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>Uploads each engine texture to the GPU once, with mipmaps so shrunk pictures stay clean, and shares it.</summary>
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
        fixed (byte* pixels = texture.Pixels)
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

        if (!texture.IsPlaceholder && texture.Width > 4)
        {
            Raylib.GenTextureMipmaps(ref uploaded);
            Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        }

        _uploaded[texture.Id] = uploaded;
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
