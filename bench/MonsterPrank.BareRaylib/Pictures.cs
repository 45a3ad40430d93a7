using Raylib_cs;

namespace MonsterPrank.BareRaylib;

/// <summary>Each picture file loaded once, as the app's window uploads it: mipmaps below full-screen size, a white square for pictures not from a file.</summary>
internal sealed class Pictures
{
    private const int ReferenceWidth = 1080;
    private const int ReferenceHeight = 1920;

    private readonly Dictionary<string, Texture2D> _loaded = new(StringComparer.Ordinal);

    /// <summary>The picture at <paramref name="path"/> ("-" for a plain white square).</summary>
    public Texture2D Get(string path)
    {
        if (_loaded.TryGetValue(path, out var ready))
        {
            return ready;
        }

        Texture2D texture;
        if (path == "-")
        {
            var white = Raylib.GenImageColor(4, 4, Color.White);
            texture = Raylib.LoadTextureFromImage(white);
            Raylib.UnloadImage(white);
        }
        else
        {
            texture = Raylib.LoadTexture(path);
            if (texture.Width < ReferenceWidth && texture.Height < ReferenceHeight)
            {
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            }
            else
            {
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            }
        }

        _loaded[path] = texture;
        return texture;
    }
}
