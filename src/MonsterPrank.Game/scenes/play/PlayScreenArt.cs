/// <summary>The play screen's own pictures and colours, loaded once when the screen is built, with the theme's fonts.</summary>
internal sealed class PlayScreenArt
{
    public PlayScreenArt(Theme theme)
    {
        Back = theme.Ui("Back");
        Play = theme.Ui("Play");
        Stop = theme.Ui("Stop");
        Loop = theme.Ui("Loop");
        Timer = theme.Ui("Timer");
        Lock = theme.Ui("Lock");
        AdBadge = theme.Ui("AdBadge");
        Glow = theme.Ui("Particle");
        SoundRing = theme.Ui("SoundRing");
        Pointer = theme.Ui("ScrollDown");
        Ghost = theme.Monster("Ghost");
        TitleFont = theme.TitleFont;
        LabelFont = theme.LabelFont;
    }

    /// <summary>The light plates under captions, bubbles and the timer list.</summary>
    public static Color Plate => new(1f, 1f, 1f, 0.94f);

    /// <summary>The bright green of the countdown.</summary>
    public static Color Go => new(0.22f, 0.78f, 0.47f);

    /// <summary>The soft lavender that marks the chosen timer option.</summary>
    public static Color Chosen => new(0.88f, 0.84f, 1f);

    /// <summary>The night veil of the tutorial overlay.</summary>
    public static Color Veil => new(0.05f, 0.03f, 0.16f, 0.72f);

    /// <summary>The second, lighter veil of the tutorial's back step.</summary>
    public static Color SecondVeil => new(0.05f, 0.03f, 0.16f, 0.45f);

    public Sprite Back { get; }

    public Sprite Play { get; }

    public Sprite Stop { get; }

    public Sprite Loop { get; }

    public Sprite Timer { get; }

    public Sprite Lock { get; }

    public Sprite AdBadge { get; }

    /// <summary>A soft round glow, for the halo behind the monster and the loop's on-light.</summary>
    public Sprite Glow { get; }

    /// <summary>One ring of a sound wave, for the waves that leave the monster while it plays.</summary>
    public Sprite SoundRing { get; }

    /// <summary>A round chevron pointing down, the tutorial's pointer.</summary>
    public Sprite Pointer { get; }

    /// <summary>The ghost on the haunt control.</summary>
    public Sprite Ghost { get; }

    public Font TitleFont { get; }

    public Font LabelFont { get; }
}
