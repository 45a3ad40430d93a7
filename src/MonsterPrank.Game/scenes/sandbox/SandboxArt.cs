using MonsterPrank.Engine.Resources;

/// <summary>The pictures and colours of the developer pages, loaded once when a page is built, with the theme's fonts.</summary>
internal sealed class SandboxArt
{
    private readonly Theme _theme;

    public SandboxArt(ContentFolder content, Theme theme)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(theme);
        _theme = theme;
        Backdrop = content.LoadSprite(MainScene.NightPicture);
        Button = theme.Ui("Button");
        Card = theme.Ui("Card");
        Panel = theme.Ui("Panel");
        Close = theme.Ui("Close");
        ScrollDown = theme.Ui("ScrollDown");
        Settings = theme.Ui("Settings");
        Particle = theme.Ui("Particle");
        WavesOn = theme.Ui("VibrationOn");
        WavesOff = theme.Ui("VibrationOff");
        FlashOn = theme.Ui("FlashOn");
        Disc = new Sprite(SandboxTextures.Disc());
        HueStrip = SandboxTextures.HueStrip();
        HueBand = SandboxTextures.HueBand();
        TitleFont = theme.TitleFont;
        BodyFont = theme.LabelFont;
    }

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
    public Sprite Monster(string fileName) => _theme.Monster(fileName);
}
