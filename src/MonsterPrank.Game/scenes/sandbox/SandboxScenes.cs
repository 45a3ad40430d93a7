using MonsterPrank.Engine;

/// <summary>The developers' pages that the command line opens by name in place of the app's own first scene.</summary>
public static class SandboxScenes
{
    /// <summary>The scene of the widget page.</summary>
    public const string Widgets = "Sandbox/Widgets";

    /// <summary>The scene of the ad lab.</summary>
    public const string Ads = "Sandbox/Ads";

    private static IEnumerable<AppScene> Pages => AppScenes.All.Where(s => s.SandboxPage is not null);

    /// <summary>The page names the command line accepts.</summary>
    public static IEnumerable<string> PageNames => Pages.Select(s => s.SandboxPage!);

    /// <summary>Registers every developer page's scene.</summary>
    public static void Register(GameEngine engine) => AppScenes.Register(engine, Pages);

    /// <summary>The scene of the page named <paramref name="page"/> (letter case ignored), or none for an unknown name.</summary>
    public static string? SceneOf(string page)
    {
        ArgumentNullException.ThrowIfNull(page);
        return Pages.FirstOrDefault(s => string.Equals(s.SandboxPage, page, StringComparison.OrdinalIgnoreCase))?.Path;
    }
}
