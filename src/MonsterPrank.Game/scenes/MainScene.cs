using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Engine.UI;
using Vantel;

/// <summary>The main scene's data: its objects, their components and the values set on them.</summary>
public static class MainScene
{
    /// <summary>The scene's path.</summary>
    public const string Path = "Source/Scenes/Main";

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        new ScreenObject("EventDispatcher").AddComponent<EventDispatcher>();

        var analytics = new ScreenObject("FirebaseManager");
        analytics.AddComponent<FirebaseManager>();

        var gameManagerObject = new ScreenObject("GameManager");
        var playToggle = new ScreenObject("IsPlaying", gameManagerObject).AddComponent<Toggle>();
        var gameManager = gameManagerObject.AddComponent<GameManager>();
        gameManager.IsPlaying = playToggle;
    }
}
