using Raylib_cs;
using EngineFont = MonsterPrank.Engine.Rendering.Font;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// Rasterises each font at each pixel size it is drawn at, so text is crisp at every window size; sizes are
/// rounded to whole pixels and kept for the run. The built-in font is Raylib's own.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<(int FontId, int PixelSize), Font> _loaded = [];

    /// <summary>The font rasterised at <paramref name="pixelSize"/>.</summary>
    public Font Get(EngineFont font, int pixelSize)
    {
        if (font.Path is null)
        {
            return Raylib.GetFontDefault();
        }

        pixelSize = Math.Clamp(pixelSize, 4, 400);
        if (_loaded.TryGetValue((font.Id, pixelSize), out var ready))
        {
            return ready;
        }

        var loaded = Raylib.LoadFontEx(font.Path, pixelSize, Codepoints, Codepoints.Length);

        if (loaded.GlyphCount == 0)
        {
            loaded = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        }

        _loaded[(font.Id, pixelSize)] = loaded;
        return loaded;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in _loaded.Values)
        {
            if (font.Texture.Id != builtIn)
            {
                Raylib.UnloadFont(font);
            }
        }

        _loaded.Clear();
    }

    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            points.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            points.Add(c);
        }

        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2605, 0x2606, 0x20AC]);
        return [.. points];
    }
}
