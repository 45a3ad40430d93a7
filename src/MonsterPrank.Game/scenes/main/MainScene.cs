using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Engine.UI.Widgets;
using Vantel.Utility;

/// <summary>The main scene's data: its objects, their components and the values set on them.</summary>
public static class MainScene
{
    /// <summary>The scene's path.</summary>
    public const string Path = "Source/Scenes/Main";

    /// <summary>The name of the home grid's HUD.</summary>
    public const string MenuHud = "Menu";

    /// <summary>The name of the play screen's HUD.</summary>
    public const string GameplayHud = "Gameplay";

    /// <summary>The backdrop behind the home grid, and behind the loading screen before it.</summary>
    public const string NightPicture = "Sprites/Backdrops/Night.png";

    /// <summary>The backdrop behind the play screen.</summary>
    public const string DayPicture = "Sprites/Backdrops/Day.png";

    /// <summary>Half the height of the camera's view: one world unit per reference unit.</summary>
    public const float CameraSize = 960;

    /// <summary>Where the camera and the backdrop sit: the middle of the reference screen.</summary>
    public static readonly Vector2 ScreenCentre = new(540, 960);

    /// <summary>The first run's hint on the home screen.</summary>
    public const string TutorialHint = "Tap a monster to hear it roar!";

    /// <summary>Where the first run's hint sits: under the title, over the top of the grid.</summary>
    public static readonly Vector2 TutorialTextCentre = new(ScreenCentre.X, 1742);

    /// <summary>The play screen's settings control, top right, level with the back control.</summary>
    public static readonly Vector2 PlaySettingsCentre = new(970, PlayScreenLayout.BackCentre.Y);

    /// <summary>
    /// What the scene reads before it is built, while the loading screen runs: the UI pictures, the backdrops, the
    /// monsters' pictures and sounds, and the monster records.
    /// </summary>
    public static SceneAssets AssetsIn(ContentFolder content) => new()
    {
        Pictures =
        [
            .. ContentListing.FilesIn(content, "Sprites/UI", ".png"),
            .. ContentListing.FilesIn(content, "Sprites/Backdrops", ".png"),
            .. ContentListing.FilesIn(content, "Sprites/Monsters", ".png"),
        ],
        Sounds =
        [
            .. ContentListing.FilesIn(content, ContentSounds.UIFolder, ".wav"),
            .. ContentListing.FilesIn(content, ContentSounds.MonsterFolder, ".wav"),
        ],
        RecordFolders = [MonsterCatalogue.Folder],
    };

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var content = context.Content;
        new ScreenObject("EventDispatcher").AddComponent<EventDispatcher>();

        var gameManager = new ScreenObject("GameManager").AddComponent<GameManager>();

        new ScreenObject("Util").AddComponent<Util>();
        new ScreenObject("ShakeDetector").AddComponent<ShakeDetector>();
        var myMonsters = new ScreenObject("MyMonsters").AddComponent<MyMonsters>();
        var audios = new ScreenObject("AudiosManager").AddComponent<AudiosManager>();
        ContentSounds.LoadInto(audios, content);
        foreach (var own in myMonsters.monsters)
        {
            audios.AddSound(own.Voice);
        }

        BuildCameraAndBackdrop(content);

        var uiManager = new ScreenObject("UIManager").AddComponent<UIManager>();
        uiManager.selectCard = content.LoadSprite("Sprites/UI/Card.png");
        uiManager.textColor = Theme.Ink;
        new ScreenObject("AndroidBackButton").AddComponent<AndroidBackButton>();

        var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
        var menuHud = UIObjects.Create(MenuHud, canvas).Stretch().ScreenObject;
        var holder = HomeGridLayout.Build(menuHud, context.Theme);
        holder.myMonsters = myMonsters;
        myMonsters.grid = holder;
        var grid = holder.GetComponent<ScrollRect>();
        BuildTutorialText(menuHud, context.Theme);

        // The play screen's controller listens on the bus from its creation, ahead of the HUD switcher, and then
        // hides its HUD; the switcher shows it on the way to a monster.
        var gameplayHud = UIObjects.Create(GameplayHud, canvas).Stretch().ScreenObject;
        var playScreen = PlayScreenLayout.Build(gameplayHud, context.Theme);
        gameManager.IsPlaying = playScreen.IsPlaying;
        gameManager.wave = playScreen.Wave;
        BuildPlaySettingsButton(playScreen.Stage, context.Theme);
        gameplayHud.SetActive(false);
        uiManager.Huds = [menuHud, gameplayHud];
        uiManager.settingPanel = SettingsPanelLayout.Build(canvas, context.Theme).Root;

        ServicesSceneData.BuildNotifications(null);
        var desktopKeys = new ScreenObject("DesktopKeys");
        desktopKeys.AddComponent<PlayKey>();
        desktopKeys.AddComponent<GridScrollKeys>().grid = grid;

        NameDialogLayout.Build(context.Theme);
        var prompts = PromptPanels.Build(context.Theme);
        uiManager.internetPanel = prompts.NoInternet.ScreenObject;
    }

    // The first run's hint under the home screen's title: it leads from the play screen's tutorial to the grid.
    private static void BuildTutorialText(ScreenObject menuHud, Theme theme)
    {
        var text = UiKit.Label("Tutorial Text", menuHud, TutorialHint, theme.LabelFont, 44, Theme.Gold, TutorialTextCentre, new Vector2(900, 64));
        text.ScreenObject.AddComponent<TutorialText>();
    }

    // The settings control of the play screen, top right, facing the back control; it sits on the stage, under the
    // tutorial's veil, as the back control does until the tutorial lifts it.
    private static void BuildPlaySettingsButton(ScreenObject stage, Theme theme)
    {
        var button = UiKit.IconButton("Settings Button", stage, theme.Ui("Settings"), PlaySettingsCentre, 150);
        button.OnClick.AddListener(() => UIManager.Instance.OpenSetting());
    }

    // The camera looks at the middle of the reference screen; the backdrop fills it, and the camera is fitted to it.
    private static void BuildCameraAndBackdrop(ContentFolder content)
    {
        var cameraObject = new ScreenObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(ScreenCentre, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.Background = Theme.Night;

        var backdropObject = new ScreenObject("Background");
        backdropObject.Transform.LocalPosition = new Vector3(ScreenCentre, 0);
        var renderer = backdropObject.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = -100;
        var night = content.LoadSprite(NightPicture);
        renderer.Sprite = night;
        var backdrop = backdropObject.AddComponent<Background>();
        backdrop.nightBackground = night;
        backdrop.lightBackground = content.LoadSprite(DayPicture);
        cameraObject.AddComponent<CameraFitBackground>().risk = renderer;
    }
}
