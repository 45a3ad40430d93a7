using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;

/// <summary>The play screen's pictures, fonts and colours, loaded once when the screen is built.</summary>
internal sealed class PlayScreenArt
{
    public PlayScreenArt(ContentFolder content)
    {
        Back = Ui(content, "Back");
        Play = Ui(content, "Play");
        Stop = Ui(content, "Stop");
        Loop = Ui(content, "Loop");
        Timer = Ui(content, "Timer");
        Lock = Ui(content, "Lock");
        AdBadge = Ui(content, "AdBadge");
        Glow = Ui(content, "Particle");
        SoundRing = Ui(content, "SoundRing");
        Pointer = Ui(content, "ScrollDown");
        TitleFont = content.LoadFont(LoadingScene.TitleFont);
        LabelFont = content.LoadFont(LoadingScene.LabelFont);
    }

    /// <summary>Dark purple text on the light plates and on the day sky.</summary>
    public static Color Ink => new(0.27f, 0.17f, 0.47f);

    /// <summary>White text on the coloured plates.</summary>
    public static Color Light => new(1f, 1f, 1f);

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

    public Font TitleFont { get; }

    public Font LabelFont { get; }

    private static Sprite Ui(ContentFolder content, string name) => content.LoadSprite("Sprites/UI/" + name + ".png");
}
