using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;
using static PlayScreenBlocks;

/// <summary>The play screen's play/stop, loop and back controls, each with press feedback and a click sound.</summary>
internal static class PlayControlsLayout
{
    private const float PlaySize = 260;
    private const float SideSize = 180;
    private const float BackSize = 150;
    private static readonly Color LoopLight = new(1f, 0.88f, 0.3f, 0.95f);

    /// <summary>The play toggle: the play picture while off, the stop picture while on.</summary>
    public static Toggle BuildPlay(ScreenObject parent, PlayScreenArt art, Vector2 centre)
    {
        var holder = Box("Play", parent, centre, new Vector2(PlaySize, PlaySize)).ScreenObject;
        var local = new Vector2(PlaySize / 2);
        var off = Picture("Play Icon", holder, art.Play, local, new Vector2(PlaySize));
        var on = Picture("Stop Icon", holder, art.Stop, local, new Vector2(PlaySize));
        var toggle = holder.AddComponent<Toggle>();
        toggle.OnGraphic = on;
        toggle.OffGraphic = off;
        Pressable(holder);
        return toggle;
    }

    /// <summary>
    /// The loop control: its press goes to <see cref="LoopButton.ToggleLoop"/>. The loop toggle itself sits on a
    /// child the pointer never reaches, so only the control decides; it lights a glow behind the icon while on. The
    /// lock and the ad badge cover the control until a rewarded video unlocks it.
    /// </summary>
    public static Toggle BuildLoop(ScreenObject parent, PlayScreenArt art, Vector2 centre)
    {
        var holder = Box("Loop", parent, centre, new Vector2(SideSize, SideSize)).ScreenObject;
        var local = new Vector2(SideSize / 2);
        var state = Fill("Loop State", holder).ScreenObject;
        var light = Picture("On Light", state, art.Glow, local, new Vector2(SideSize * 1.7f), LoopLight);
        light.RaycastTarget = false;
        var toggle = state.AddComponent<Toggle>();
        toggle.OnGraphic = light;
        Picture("Icon", holder, art.Loop, local, new Vector2(SideSize));

        var lockObj = Fill("Lock", holder).ScreenObject;
        Picture("Lock Icon", lockObj, art.Lock, new Vector2(SideSize - 22, 26), new Vector2(84, 84));
        var badge = Picture("Ad Badge", lockObj, art.AdBadge, new Vector2(SideSize - 30, SideSize - 6), new Vector2(120, 54)).ScreenObject;

        var control = holder.AddComponent<LoopButton>();
        control.loop = toggle;
        control.lockObj = lockObj;
        control.adIcon = badge;
        Pressable(holder).OnClick.AddListener(control.ToggleLoop);
        return toggle;
    }

    /// <summary>The back control, which returns to the home grid through the HUD switcher.</summary>
    public static ScreenObject BuildBack(ScreenObject parent, PlayScreenArt art, Vector2 centre)
    {
        var image = Picture("Back", parent, art.Back, centre, new Vector2(BackSize));
        Pressable(image.ScreenObject).OnClick.AddListener(() => UIManager.Instance.BackToMenu());
        return image.ScreenObject;
    }
}
