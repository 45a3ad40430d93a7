using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;

/// <summary>The pictures, fonts and colours of the widget page, loaded once when the page is built.</summary>
internal sealed class SandboxArt
{
    private readonly ContentFolder _content;

    public SandboxArt(ContentFolder content)
    {
        _content = content;
        Backdrop = content.LoadSprite("Sprites/Backdrops/Night.png");
        Button = Ui("Button");
        Card = Ui("Card");
        Panel = Ui("Panel");
        Close = Ui("Close");
        ScrollDown = Ui("ScrollDown");
        Settings = Ui("Settings");
        Particle = Ui("Particle");
        WavesOn = Ui("VibrationOn");
        WavesOff = Ui("VibrationOff");
        FlashOn = Ui("FlashOn");
        Disc = new Sprite(SandboxTextures.Disc());
        HueStrip = SandboxTextures.HueStrip();
        HueBand = SandboxTextures.HueBand();
        TitleFont = content.LoadFont("Fonts/Quicksand-Bold.ttf");
        BodyFont = content.LoadFont("Fonts/Lato-Bold.ttf");
    }

    /// <summary>Light text on the night sky.</summary>
    public static Color Light => new(1f, 1f, 1f);

    /// <summary>Softer text on the night sky.</summary>
    public static Color Soft => new(0.82f, 0.78f, 1f);

    /// <summary>Dark text on the light cards and panels.</summary>
    public static Color Ink => new(0.27f, 0.17f, 0.47f);

    /// <summary>The see-through plates behind groups of controls.</summary>
    public static Color Plate => new(0.07f, 0.04f, 0.2f, 0.62f);

    /// <summary>The purple of the app's round buttons, for fills and accents.</summary>
    public static Color Accent => new(0.55f, 0.36f, 0.96f);

    public Sprite Backdrop { get; }

    public Sprite Button { get; }

    public Sprite Card { get; }

    public Sprite Panel { get; }

    public Sprite Close { get; }

    public Sprite ScrollDown { get; }

    public Sprite Settings { get; }

    public Sprite Particle { get; }

    public Sprite WavesOn { get; }

    public Sprite WavesOff { get; }

    public Sprite FlashOn { get; }

    public Sprite Disc { get; }

    /// <summary>The colour strip the colour picker samples.</summary>
    public Texture HueStrip { get; }

    /// <summary>The strip's colours across, drawn as the colour slider's track.</summary>
    public Texture HueBand { get; }

    public Font TitleFont { get; }

    public Font BodyFont { get; }

    /// <summary>The picture of the monster whose file is <paramref name="fileName"/> (without ".png").</summary>
    public Sprite Monster(string fileName) => _content.LoadSprite("Sprites/Monsters/" + fileName + ".png");

    private Sprite Ui(string name) => _content.LoadSprite("Sprites/UI/" + name + ".png");
}
