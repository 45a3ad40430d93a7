using MonsterPrank.Engine.Scenes;

/// <summary>The developers' pages that the command line opens by name in place of the app's own first scene.</summary>
public static class SandboxScenes
{
    /// <summary>The scene of the widget page.</summary>
    public const string Widgets = "Sandbox/Widgets";

    /// <summary>The scene of the ad lab.</summary>
    public const string Ads = "Sandbox/Ads";

    private static readonly Dictionary<string, string> ScenesByPage = new(StringComparer.OrdinalIgnoreCase)
    {
        ["widgets"] = Widgets,
        ["ads"] = Ads,
    };

    /// <summary>The page names the command line accepts.</summary>
    public static IEnumerable<string> PageNames => ScenesByPage.Keys;

    /// <summary>Registers every developer page's scene.</summary>
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Widgets, WidgetsSandbox.Build);
        scenes.Register(Ads, AdsSandbox.Build);
    }

    /// <summary>The scene of the page named <paramref name="page"/> (letter case ignored), or none for an unknown name.</summary>
    public static string? SceneOf(string page)
    {
        ArgumentNullException.ThrowIfNull(page);
        return ScenesByPage.GetValueOrDefault(page);
    }
}
