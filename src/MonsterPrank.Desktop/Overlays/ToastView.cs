using MonsterPrank.Desktop.Rendering;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Platform.Device;
using Raylib_cs;

namespace MonsterPrank.Desktop.Overlays;

/// <summary>
/// The phone's short system messages as a phone shows them: a dark rounded box low on the screen, above the banner,
/// for <see cref="ShownFor"/> seconds, fading out at the end; a newer message replaces the one shown. The message is
/// broken into lines once, when it comes, so drawing it allocates nothing.
/// </summary>
internal sealed class ToastView
{
    /// <summary>How long a message stays, in seconds of the host clock.</summary>
    public const double ShownFor = 3.5;

    private const double FadeFor = 0.4;
    private const float Size = 42;
    private const float LineHeight = 58;
    private const float MaxTextWidth = 820;
    private const float PadX = 56;
    private const float PadY = 34;
    private const float BottomEdge = Letterbox.ReferenceHeight - 210;

    private static readonly Color _box = OverlayStyle.Panel(236);
    private static readonly Color _ink = new(255, 255, 255, 255);
    private static readonly Color _edge = new(196, 181, 253, 160);

    private readonly HostClock _clock;
    private readonly Lock _gate = new();
    private readonly List<string> _lines = [];
    private string? _pending;
    private double _shownAt = double.NegativeInfinity;
    private float _width;

    /// <summary>Shows the messages of <paramref name="toasts"/>, timed on <paramref name="clock"/>.</summary>
    public ToastView(Toasts toasts, HostClock clock)
    {
        _clock = clock;
        toasts.Shown += text =>
        {
            lock (_gate)
            {
                _pending = text;
            }
        };
    }

    /// <summary>Draws the message being shown, if any.</summary>
    public void Draw(OverlayPainter painter)
    {
        TakePending(painter);
        var age = _clock.Elapsed.TotalSeconds - _shownAt;
        if (age >= ShownFor || _lines.Count == 0)
        {
            return;
        }

        var alpha = (float)Math.Clamp((ShownFor - age) / FadeFor, 0, 1);
        var height = (_lines.Count * LineHeight) + (2 * PadY);
        var top = BottomEdge - height;
        var box = painter.Centred(Letterbox.ReferenceWidth / 2f, top + (height / 2), _width + (2 * PadX), height);
        OverlayPainter.RoundedBox(box, painter.Length(44), Fade(_box, alpha));
        OverlayPainter.RoundedOutline(box, painter.Length(44), painter.Length(3), Fade(_edge, alpha));
        for (var i = 0; i < _lines.Count; i++)
        {
            painter.CentredText(_lines[i], painter.BodyFont, Size, Letterbox.ReferenceWidth / 2f, top + PadY + (LineHeight * (i + 0.5f)), Fade(_ink, alpha));
        }
    }

    private static Color Fade(Color colour, float alpha) => colour with { A = (byte)(colour.A * alpha) };

    private void TakePending(OverlayPainter painter)
    {
        string? text;
        lock (_gate)
        {
            text = _pending;
            _pending = null;
        }

        if (text is null)
        {
            return;
        }

        _lines.Clear();
        _width = 0;
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && painter.Measure(longer, painter.BodyFont, Size) > MaxTextWidth)
            {
                AddLine(painter, line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }

        AddLine(painter, line);
        _shownAt = _clock.Elapsed.TotalSeconds;
    }

    private void AddLine(OverlayPainter painter, string line)
    {
        _lines.Add(line);
        _width = MathF.Max(_width, painter.Measure(line, painter.BodyFont, Size));
    }
}
