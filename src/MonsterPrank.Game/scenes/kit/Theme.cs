using MonsterPrank.Engine.Resources;

/// <summary>
/// The app's look in one place: its palette, its two fonts and its pictures. A scene's builder gets one through its
/// <see cref="SceneContext"/>; the fonts are loaded once, when the theme is made.
/// </summary>
/// <param name="content">The content folder the fonts are loaded from and the theme's pictures are read from.</param>
public sealed class Theme(ContentFolder content)
{
    /// <summary>The font of the app's titles.</summary>
    public const string TitleFontPath = "Fonts/Quicksand-Bold.ttf";

    /// <summary>The font of the app's labels.</summary>
    public const string LabelFontPath = "Fonts/Lato-Bold.ttf";

    private readonly ContentFolder _content = content ?? throw new ArgumentNullException(nameof(content));

    /// <summary>The night sky behind every screen, and the cover that hides a scene coming in.</summary>
    public static Color Night => new(0.05f, 0.03f, 0.16f);

    /// <summary>Dark purple text on the light cards, plates and panels, and on the day sky.</summary>
    public static Color Ink => new(0.27f, 0.17f, 0.47f);

    /// <summary>White text on the night sky and on coloured plates.</summary>
    public static Color Light => new(1f, 1f, 1f);

    /// <summary>Softer text on the night sky.</summary>
    public static Color Soft => new(0.82f, 0.78f, 1f);

    /// <summary>The warm yellow of hints and unlock progress.</summary>
    public static Color Gold => new(1f, 0.86f, 0.32f);

    /// <summary>The dark veil behind the prompts and dialogs, which also takes the pointer.</summary>
    public static Color Veil => new(0.03f, 0.02f, 0.1f, 0.82f);

    /// <summary>The colours a monster's initials disc takes, chosen by its id.</summary>
    public static IReadOnlyList<Color> InitialsColors { get; } =
    [
        new(1f, 0.42f, 0.62f),
        new(0.55f, 0.36f, 0.96f),
        new(0.22f, 0.78f, 0.47f),
        new(1f, 0.6f, 0.2f),
        new(0.27f, 0.62f, 1f),
    ];

    /// <summary>The face of the app's titles.</summary>
    public Font TitleFont { get; } = content.LoadFont(TitleFontPath);

    /// <summary>The face of the app's labels.</summary>
    public Font LabelFont { get; } = content.LoadFont(LabelFontPath);

    /// <summary>The UI picture <c>Sprites/UI/<paramref name="name"/>.png</c>.</summary>
    public Sprite Ui(string name) => _content.LoadSprite("Sprites/UI/" + name + ".png");

    /// <summary>The monster picture <c>Sprites/Monsters/<paramref name="fileName"/>.png</c>.</summary>
    public Sprite Monster(string fileName) => _content.LoadSprite("Sprites/Monsters/" + fileName + ".png");
}
