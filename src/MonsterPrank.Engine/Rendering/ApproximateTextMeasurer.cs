namespace MonsterPrank.Engine.Rendering;

/// <summary>Text widths without any font file: a fixed share of the size per character, for hosts with no window.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>The width of one character as a share of the font size.</summary>
    public const float CharacterWidth = 0.55f;

    /// <inheritdoc />
    public float Measure(ReadOnlySpan<char> text, Font font, float fontSize) => text.Length * fontSize * CharacterWidth;
}
