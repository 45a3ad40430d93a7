using Raylib_cs;
using EngineFont = MonsterPrank.Engine.Rendering.Font;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// Rasterises each font at each pixel size it is drawn at for a while, so text that stays put is crisp at every
/// window size; sizes are rounded to whole pixels and kept for the run. A size drawn only for a few frames (a label
/// that grows or shrinks) borrows the atlas of a size close to it, so an animation does not rasterise the font at
/// every size it passes through. The built-in font is Raylib's own.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>How many frames a size must be drawn at before it gets its own atlas, when a close one exists.</summary>
    public const int SteadyFrames = 8;

    // A borrowed atlas is at most this much larger or smaller than the size drawn.
    private const float CloseEnough = 0.15f;

    private static readonly int[] _codepoints = BuildCodepoints();
    private readonly Dictionary<(int FontId, int PixelSize), Font> _loaded = [];
    private readonly Dictionary<(int FontId, int PixelSize), (long LastFrame, int Frames)> _asked = [];
    private long _frame;

    /// <summary>Starts a new frame for counting how long each size has been drawn.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>
    /// The font rasterised at <paramref name="pixelSize"/>, or, while that size is new, at a size close to it when one
    /// is loaded; draw it at <paramref name="pixelSize"/> either way.
    /// </summary>
    public Font Get(EngineFont font, int pixelSize)
    {
        if (font.Path is null)
        {
            return Raylib.GetFontDefault();
        }

        pixelSize = Math.Clamp(pixelSize, 4, 400);
        var key = (font.Id, pixelSize);
        if (_loaded.TryGetValue(key, out var ready))
        {
            return ready;
        }

        var asked = _asked.GetValueOrDefault(key);
        if (asked.LastFrame != _frame)
        {
            asked = (_frame, asked.Frames + 1);
            _asked[key] = asked;
        }

        if (asked.Frames < SteadyFrames && Closest(font.Id, pixelSize) is { } close)
        {
            return close;
        }

        _asked.Remove(key);
        return Load(font, pixelSize);
    }

    private Font? Closest(int fontId, int pixelSize)
    {
        Font? best = null;
        var bestGap = float.MaxValue;
        foreach (var ((id, size), loaded) in _loaded)
        {
            var gap = MathF.Abs(size - pixelSize) / pixelSize;
            if (id == fontId && gap <= CloseEnough && gap < bestGap)
            {
                best = loaded;
                bestGap = gap;
            }
        }

        return best;
    }

    private Font Load(EngineFont font, int pixelSize)
    {
        var loaded = Raylib.LoadFontEx(font.Path, pixelSize, _codepoints, _codepoints.Length);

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
