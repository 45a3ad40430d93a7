namespace MonsterPrank.Engine.Rendering;

/// <summary>Tells how wide a text is in a font at a size; the host that draws the text answers exactly.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of <paramref name="text"/> in reference units at <paramref name="fontSize"/>.</summary>
    float Measure(ReadOnlySpan<char> text, Font font, float fontSize);
}
