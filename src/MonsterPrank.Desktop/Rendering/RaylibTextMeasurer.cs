using System.Text;
using MonsterPrank.Engine.Rendering;
using Raylib_cs;
using EngineFont = MonsterPrank.Engine.Rendering.Font;

namespace MonsterPrank.Desktop.Rendering;

/// <summary>
/// Measures text with the same fonts the window draws with, at a fixed size scaled to the size asked. The text is
/// encoded into one reused buffer, so measuring allocates nothing.
/// </summary>
internal sealed class RaylibTextMeasurer(FontCache fonts) : ITextMeasurer
{
    private const int MeasureSize = 64;

    private byte[] _utf8 = new byte[256];

    /// <inheritdoc />
    public unsafe float Measure(ReadOnlySpan<char> text, EngineFont font, float fontSize)
    {
        if (text.IsEmpty)
        {
            return 0;
        }

        var loaded = fonts.Get(font, MeasureSize);
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed)
        {
            _utf8 = new byte[needed * 2];
        }

        _utf8[Encoding.UTF8.GetBytes(text, _utf8)] = 0;
        fixed (byte* utf8 = _utf8)
        {
            var size = Raylib.MeasureTextEx(loaded, (sbyte*)utf8, MeasureSize, Spacing(MeasureSize));
            return size.X * fontSize / MeasureSize;
        }
    }

    /// <summary>The letter spacing used for a font drawn at <paramref name="pixelSize"/>.</summary>
    public static float Spacing(float pixelSize) => pixelSize / 20f;
}
