using static UiKit;

/// <summary>The play screen's play/stop, loop and back controls, each with press feedback and a click sound.</summary>
internal static class PlayControlsLayout
{
    private const float PlaySize = 260;
    private const float SideSize = 180;
    private const float HauntSize = 160;
    private static readonly Color _loopLight = new(1f, 0.88f, 0.3f, 0.95f);
    private static readonly Color _hauntDisc = new(0.55f, 0.36f, 0.96f);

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
        var (holder, toggle) = RewardUnlocked("Loop", parent, art, art.Loop, centre, SideSize);
        var control = holder.AddComponent<LoopButton>();
        control.loop = toggle;
        Lock(control, holder, art, SideSize);
        Pressable(holder).OnClick.AddListener(control.ToggleLoop);
        return toggle;
    }

    /// <summary>The haunt control, built as the loop control is, with the ghost for its icon; its press goes to <see cref="HauntButton.ToggleHaunt"/>.</summary>
    public static Toggle BuildHaunt(ScreenObject parent, PlayScreenArt art, Sprite ghost, Vector2 centre)
    {
        var (holder, toggle) = RewardUnlocked("Haunt", parent, art, ghost, centre, HauntSize, _hauntDisc);
        var control = holder.AddComponent<HauntButton>();
        control.haunt = toggle;
        Lock(control, holder, art, HauntSize);
        Pressable(holder).OnClick.AddListener(control.ToggleHaunt);
        return toggle;
    }

    // The control's square, the toggle on a child the pointer never reaches with its glow, and the icon over them;
    // an icon that is not a control's picture of its own sits smaller on a disc of the given colour, as the others look.
    private static (ScreenObject Holder, Toggle Toggle) RewardUnlocked(string name, ScreenObject parent, PlayScreenArt art, Sprite icon, Vector2 centre, float size, Color? disc = null)
    {
        var holder = Box(name, parent, centre, new Vector2(size, size)).ScreenObject;
        var local = new Vector2(size / 2);
        var state = Fill(name + " State", holder).ScreenObject;
        var light = Picture("On Light", state, art.Glow, local, new Vector2(size * 1.7f), _loopLight);
        light.RaycastTarget = false;
        var toggle = state.AddComponent<Toggle>();
        toggle.OnGraphic = light;
        if (disc is { } colour)
        {
            Picture("Disc", holder, UiKit.RoundedSprite((int)size, (int)size, size / 2), local, new Vector2(size), colour).RaycastTarget = false;
        }

        Picture("Icon", holder, icon, local, new Vector2(disc is null ? size : size * 0.78f));
        return (holder, toggle);
    }

    // The lock and the ad badge at the control's top right, over it until a rewarded video unlocks it.
    private static void Lock(RewardUnlockedToggle control, ScreenObject holder, PlayScreenArt art, float size)
    {
        var lockObj = Fill("Lock", holder).ScreenObject;
        Picture("Lock Icon", lockObj, art.Lock, new Vector2(size - 22, 26), new Vector2(84, 84));
        control.adIcon = Picture("Ad Badge", lockObj, art.AdBadge, new Vector2(size - 30, size - 6), new Vector2(120, 54)).ScreenObject;
        control.lockObj = lockObj;
    }

    /// <summary>The back control, which returns to the home grid through the HUD switcher.</summary>
    public static ScreenObject BuildBack(ScreenObject parent, PlayScreenArt art, Vector2 centre)
    {
        var image = Picture("Back", parent, art.Back, centre, new Vector2(150));
        Pressable(image.ScreenObject).OnClick.AddListener(() => UIManager.Instance.BackToMenu());
        return image.ScreenObject;
    }
}
