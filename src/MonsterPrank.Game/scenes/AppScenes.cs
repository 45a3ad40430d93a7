using MonsterPrank.Engine;

/// <summary>Every scene of the app and every developer page, in one list, and their registration with the engine.</summary>
public static class AppScenes
{
    /// <summary>The app's scenes, then the developer pages.</summary>
    public static IReadOnlyList<AppScene> All { get; } =
    [
        new(LoadingScene.Path, LoadingScene.Build, _ => LoadingScene.Assets),
        new(MainScene.Path, MainScene.Build, MainScene.AssetsIn),
        new(SandboxScenes.Widgets, WidgetsSandbox.Build, SandboxPage: "widgets"),
        new(SandboxScenes.Ads, AdsSandbox.Build, SandboxPage: "ads"),
    ];

    /// <summary>Registers <paramref name="scenes"/> with <paramref name="engine"/>; each builder is handed its <see cref="SceneContext"/>.</summary>
    public static void Register(GameEngine engine, IEnumerable<AppScene> scenes)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var entry in scenes)
        {
            engine.Scenes.Register(entry.Path, scene => entry.Build(new SceneContext(engine, scene)), entry.Assets?.Invoke(engine.Content));
        }
    }
}
