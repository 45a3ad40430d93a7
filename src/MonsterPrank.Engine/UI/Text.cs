using System.Numerics;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.UI;

/// <summary>
/// A text label: wrapped to its rectangle's width at word boundaries, placed by its alignment. Lines, and their
/// measured widths, are worked out again only when the text, the font, the size, the width or the measurer changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<string> _lines = [];
    private readonly List<float> _widths = [];
    private string _content = "";
    private string? _laidOutContent;
    private Font? _laidOutFont;
    private float _laidOutSize;
    private float _laidOutWidth = float.NaN;
    private ITextMeasurer? _laidOutMeasurer;

    /// <summary>Creates a label that the pointer passes through.</summary>
    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>The font.</summary>
    public Font Font { get; set; } = Font.BuiltIn;

    /// <summary>The height of a line in reference units.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Distance between lines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The lines as last laid out.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <inheritdoc />
    protected internal override void Draw(DrawList list, RectTransform rect, Color tint)
    {
        var area = rect.Rect;
        var measurer = ScreenObject.Engine.UI.TextMeasurer;
        LayOut(area.Width, measurer);
        if (_lines.Count == 0)
        {
            return;
        }

        var m = rect.LocalToScreen;
        var scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var lineHeight = FontSize * LineSpacing;
        var blockHeight = (lineHeight * (_lines.Count - 1)) + FontSize;
        var row = (int)Alignment / 3;
        var column = (int)Alignment % 3;
        var top = row switch
        {
            0 => area.Y + area.Height,
            1 => area.Y + ((area.Height + blockHeight) / 2),
            _ => area.Y + blockHeight,
        };

        var color = Color * tint;
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var width = _widths[i];
            var x = column switch
            {
                0 => area.X,
                1 => area.X + ((area.Width - width) / 2),
                _ => area.X + area.Width - width,
            };
            var bottom = top - (i * lineHeight) - FontSize;
            list.AddText(line, Font, FontSize * scale, Vector2.Transform(new Vector2(x, bottom), m), color);
        }
    }

    private void LayOut(float width, ITextMeasurer measurer)
    {
        if (string.Equals(_laidOutContent, _content, StringComparison.Ordinal) && ReferenceEquals(_laidOutFont, Font) && _laidOutSize == FontSize
            && _laidOutWidth == width && ReferenceEquals(_laidOutMeasurer, measurer))
        {
            return;
        }

        _laidOutContent = _content;
        _laidOutFont = Font;
        _laidOutSize = FontSize;
        _laidOutWidth = width;
        _laidOutMeasurer = measurer;
        _lines.Clear();
        foreach (var paragraph in _content.Split('\n'))
        {
            if (!Wrap || measurer.Measure(paragraph, Font, FontSize) <= width)
            {
                _lines.Add(paragraph);
                continue;
            }

            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measurer.Measure(candidate, Font, FontSize) > width)
                {
                    _lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            _lines.Add(current);
        }

        _widths.Clear();
        foreach (var line in _lines)
        {
            _widths.Add(measurer.Measure(line, Font, FontSize));
        }
    }
}
