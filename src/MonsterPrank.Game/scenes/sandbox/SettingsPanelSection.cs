/// <summary>
/// The widget page's settings panel: the app's own, built by its scene data, with its entrance and exit reported on
/// the status line.
/// </summary>
internal static class SettingsPanelSection
{
    /// <summary>Builds the panel, switched off, and gives its root; switching the root on opens it.</summary>
    public static ScreenObject Build(SandboxPage page, Theme theme)
    {
        var parts = SettingsPanelLayout.Build(page.Canvas, theme);
        parts.Effect.appearCallback = [() => page.Tell("Settings panel in")];
        parts.Effect.disappearCallback = [() => page.Tell("Settings panel out")];
        return parts.Root;
    }
}
