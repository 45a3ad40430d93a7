using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI;

/// <summary>
/// The widget page's settings-style panel: it grows in with its entrance effect each time it is switched on, and its
/// corner button plays the exit, which switches it off. The effect's callbacks report on the status line.
/// </summary>
internal static class SettingsPanelSection
{
    private const float Width = 700;
    private const float Height = 520;

    /// <summary>Builds the panel, switched off.</summary>
    public static ScreenObject Build(SandboxPage page)
    {
        var art = page.Art;
        var rect = SandboxLayout.Box("Settings Panel", page.Canvas, 540, 1130, Width, Height);
        var holder = rect.ScreenObject;

        // Switched off before its components are added, so the entrance first runs when the panel is opened.
        holder.SetActive(false);
        var image = holder.AddComponent<Image>();
        image.Sprite = art.Panel;
        var group = holder.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        SandboxLayout.Label("Heading", holder, "Settings", art.TitleFont, 46, SandboxArt.Light, Width / 2, Height - 36, 400, 64);
        SandboxLayout.Picture("Vibration", holder, art.WavesOn, 230, 290, 150, 150);
        SandboxLayout.Picture("Flash", holder, art.FlashOn, Width - 230, 290, 150, 150);
        SandboxLayout.Label("Message", holder, "A panel entrance and exit with callbacks", art.BodyFont, 36, SandboxArt.Ink, Width / 2, 120, 620, 60);

        var effect = holder.AddComponent<PopupEffect>();
        effect.panelToFade = image;
        effect.canvasGroup = group;
        effect.transparentValue = 1;
        effect.duration = 0.35f;
        effect.ease = Ease.OutBack;
        effect.disDuration = 0.25f;
        effect.disEase = Ease.InBack;
        effect.targetDisable = holder;
        effect.appearCallback = [() => page.Tell("Settings panel in")];
        effect.disappearCallback = [() => page.Tell("Settings panel out")];

        SandboxLayout.IconButton("Corner Close", holder, art.Close, Width - 24, Height - 24, 96).OnClick.AddListener(effect.Disappearance);
        return holder;
    }
}
