using Raylib_cs;

namespace MonsterPrank.BareRaylib;

/// <summary>Each font file rasterised once per pixel size, with the characters the app's window rasterises.</summary>
internal sealed class Fonts
{
    private static readonly int[] _codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2605, 0x2606, 0x20AC];

    private readonly Dictionary<(string Path, int Size), Font> _loaded = [];

    /// <summary>The font at <paramref name="path"/> ("-" for Raylib's own) rasterised at <paramref name="pixelSize"/>.</summary>
    public Font Get(string path, int pixelSize)
    {
        if (path == "-")
        {
            return Raylib.GetFontDefault();
        }

        if (!_loaded.TryGetValue((path, pixelSize), out var font))
        {
            font = Raylib.LoadFontEx(path, pixelSize, _codepoints, _codepoints.Length);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _loaded[(path, pixelSize)] = font;
        }

        return font;
    }
}
