using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Engine.UI;

/// <summary>The main scene's data: its objects, their components and the values set on them.</summary>
public static class MainScene
{
    /// <summary>The scene's path.</summary>
    public const string Path = "Source/Scenes/Main";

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
            .. ContentListing.FilesIn(content, "Sounds/UI", ".wav"),
            .. ContentListing.FilesIn(content, "Sounds/Monsters", ".wav"),
        ],
        RecordFolders = [MonsterCatalogue.Folder],
    };

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        new ScreenObject("EventDispatcher").AddComponent<EventDispatcher>();

        var gameManagerObject = new ScreenObject("GameManager");
        var playToggle = new ScreenObject("IsPlaying", gameManagerObject).AddComponent<Toggle>();
        var gameManager = gameManagerObject.AddComponent<GameManager>();
        gameManager.IsPlaying = playToggle;

        PromptPanels.Build();
    }
}
