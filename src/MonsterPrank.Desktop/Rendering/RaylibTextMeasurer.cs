using MonsterPrank.Engine.Rendering;
using Raylib_cs;
using EngineFont = MonsterPrank.Engine.Rendering.Font;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>Measures text with the same fonts the window draws with, at a fixed size scaled to the size asked.</summary>
internal sealed class RaylibTextMeasurer(FontCache fonts, Utf8Texts texts) : ITextMeasurer
{
    private const int MeasureSize = 64;

    /// <inheritdoc />
    public unsafe float Measure(ReadOnlySpan<char> text, EngineFont font, float fontSize)
    {
        if (text.IsEmpty)
        {
            return 0;
        }

        var loaded = fonts.Get(font, MeasureSize);
        var bytes = texts.Get(text.ToString());
        fixed (byte* utf8 = bytes)
        {
            var size = Raylib.MeasureTextEx(loaded, (sbyte*)utf8, MeasureSize, Spacing(MeasureSize));
            return size.X * fontSize / MeasureSize;
        }
    }

    /// <summary>The letter spacing used for a font drawn at <paramref name="pixelSize"/>.</summary>
    public static float Spacing(float pixelSize) => pixelSize / 20f;
}
