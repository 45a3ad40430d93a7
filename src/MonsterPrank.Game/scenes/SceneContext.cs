using MonsterPrank.Engine;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Scenes;

/// <summary>
/// What a scene's builder is handed: the scene being built, what it preloaded, the content folder and the theme.
/// Builders reach for nothing else.
/// </summary>
public sealed class SceneContext
{
    /// <summary>The context of <paramref name="scene"/>, built by <paramref name="engine"/>.</summary>
    public SceneContext(GameEngine engine, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        Content = engine.Content;
        Theme = new Theme(engine.Content);
    }

    /// <summary>The scene being built.</summary>
    public Scene Scene { get; }

    /// <summary>The pictures, sounds and records the scene declared, read before it was built.</summary>
    public PreloadedAssets Preloaded => Scene.Preloaded;

    /// <summary>The content folder the app's pictures, sounds and records come from.</summary>
    public ContentFolder Content { get; }

    /// <summary>The app's palette, fonts and pictures.</summary>
    public Theme Theme { get; }
}
