using MonsterPrank.Engine.Scenes;
using Vantel;

/// <summary>
/// The loading scene's data: the boot object with its services (ads, analytics, connectivity), a camera and the
/// loading screen with its cover, logo, title, progress bar and label.
/// </summary>
public static class LoadingScene
{
    /// <summary>The scene's path.</summary>
    public const string Path = "Source/Scenes/Loading";

    /// <summary>The app's name as the loading screen shows it.</summary>
    public const string Title = "Monster Prank";

    private const string LogoPicture = "Sprites/Monsters/Ogre.png";
    private const string BarPicture = "Sprites/UI/Button.png";

    // The seed of the bar's paced steps: a headless run shows the same bar every time.
    private const int BarSeed = 1231;

    private static readonly Color _titleColour = new(1f, 0.85f, 0.25f);
    private static readonly Color _track = new(0.16f, 0.1f, 0.36f);

    /// <summary>The pictures the scene reads before it is built.</summary>
    public static SceneAssets Assets { get; } = new() { Pictures = [MainScene.NightPicture, LogoPicture, BarPicture] };

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        BuildBootObject();
        var camera = new ScreenObject("Main Camera").AddComponent<Camera>();
        camera.Background = Theme.Night;
        BuildScreen(context.Preloaded, context.Theme);
    }

    /// <summary>
    /// Builds the boot object with its services below it. It is switched on only once complete, so the boot object
    /// is created before its services and finds them, and a second copy can stop them before any of them starts.
    /// </summary>
    public static ScreenObject BuildBootObject()
    {
        var boot = new ScreenObject("MasterControl");
        boot.SetActive(false);
        boot.AddComponent<MasterControl>();
        AdsSceneData.BuildAdsManager(boot);
        new ScreenObject("FirebaseManager", boot).AddComponent<FirebaseManager>();
        var internet = new ScreenObject("InternetConnection", boot).AddComponent<InternetConnection>();
        internet.requireInternet = true;
        boot.SetActive(true);
        return boot;
    }

    private static void BuildScreen(PreloadedAssets assets, Theme theme)
    {
        var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
        var titleFont = theme.TitleFont;
        var labelFont = theme.LabelFont;

        var backdrop = UIObjects.Create("Backdrop", canvas).Stretch().ScreenObject.AddComponent<Image>();
        backdrop.Sprite = assets.Sprite(MainScene.NightPicture);
        backdrop.RaycastTarget = false;

        var logo = Picture("Logo", canvas, assets.Sprite(LogoPicture), new Vector2(0, 350), new Vector2(560, 560));
        logo.Color = Color.White.WithAlpha(0);
        logo.PreserveAspect = true;

        UiKit.CenteredLabel("Title", canvas, Title, titleFont, 110, _titleColour, new Vector2(0, -70), new Vector2(1000, 140));
        UiKit.CenteredLabel("Tagline", canvas, "Scare your friends with a monster's roar", labelFont, 46, Theme.Soft, new Vector2(0, -175), new Vector2(980, 70));

        var track = Picture("Bar", canvas, assets.Sprite(BarPicture), new Vector2(0, -620), new Vector2(780, 100));
        track.Color = _track;
        var fillRect = UIObjects.Create("Fill", track.ScreenObject).Stretch();
        fillRect.SizeDelta = new Vector2(-24, -24);
        var fill = fillRect.ScreenObject.AddComponent<Image>();
        fill.Sprite = assets.Sprite(BarPicture);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;

        var label = UiKit.CenteredLabel("Label", canvas, "Loading", labelFont, 52, Color.White, new Vector2(35, -520), new Vector2(260, 70));
        label.Alignment = TextAnchor.MiddleLeft;

        var cover = UIObjects.Create("Transition", canvas).Stretch().ScreenObject.AddComponent<Image>();
        cover.Color = Theme.Night;
        cover.RaycastTarget = false;

        var loading = canvas.AddComponent<Loading>();
        loading.transition = cover;
        loading.logo = logo;
        loading.fill = fill;
        loading.text = label;
        loading.scenePath = MainScene.Path;
        loading.randomSeed = BarSeed;
    }

    private static Image Picture(string name, ScreenObject parent, Sprite sprite, Vector2 offset, Vector2 size)
    {
        var image = UiKit.Centered(name, parent, offset, size).ScreenObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
