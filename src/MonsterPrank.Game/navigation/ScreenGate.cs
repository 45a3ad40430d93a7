/// <summary>Tells whether a HUD is the one a person sees, with no settings panel open above it.</summary>
public static class ScreenGate
{
    /// <summary>True when <paramref name="hudName"/> is the current HUD and the settings panel is closed.</summary>
    public static bool IsUp(string hudName)
    {
        var ui = UIManager.Instance;
        var hud = ui.currentHUD;
        var settings = ui.settingPanel;
        return hud != null && hud.Name == hudName && (settings == null || !settings.ActiveInHierarchy);
    }
}
