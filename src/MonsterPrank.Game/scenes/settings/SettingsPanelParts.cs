/// <summary>What the settings panel's builder gives the caller to wire.</summary>
/// <param name="Root">The panel's root, switched off; switching it on opens the panel.</param>
/// <param name="Panel">The panel's controller.</param>
/// <param name="Effect">The card's entrance and exit; its exit switches the root off.</param>
public sealed record SettingsPanelParts(ScreenObject Root, SettingPanel Panel, PopupEffect Effect);
