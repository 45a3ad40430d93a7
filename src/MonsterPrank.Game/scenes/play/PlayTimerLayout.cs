using MonsterPrank.Engine.UI.Widgets;
using static UiKit;

/// <summary>
/// The play screen's timer: the timer control, a dropdown whose list opens above it on a light rounded panel, one
/// row per option in the order of the controller's countdown lengths, each row with its ad badge, hidden at start.
/// </summary>
internal static class PlayTimerLayout
{
    /// <summary>The option texts, in the order of <see cref="GameplayUI.countdownTime"/>.</summary>
    public static readonly string[] Options = ["No timer", "15 sec", "30 sec", "45 sec", "1 min", "2 min", "5 min"];

    private const float ControlSize = 180;
    private const float RowHeight = 96;
    private const float ListWidth = 480;
    private const float ListRight = 1040;
    private const float ListGap = 30;

    /// <summary>Builds the control under <paramref name="controls"/> and its list as the last child of <paramref name="screen"/>, so the list draws over everything.</summary>
    public static Dropdown Build(ScreenObject controls, ScreenObject screen, PlayScreenArt art, Vector2 centre)
    {
        var image = Picture("Timer", controls, art.Timer, centre, new Vector2(ControlSize));
        var holder = image.ScreenObject;
        var dropdown = holder.AddComponent<Dropdown>();
        dropdown.TargetGraphic = image;
        Pressable(holder);

        var list = Plate("Timer List", screen, ListCentre(centre), new Vector2(ListWidth, RowHeight * Options.Length), 32, PlayScreenArt.Plate);
        list.RaycastTarget = true;
        dropdown.ListContainer = list.RectTransform;
        dropdown.ItemTemplate = new ObjectTemplate("Timer Option", parent => BuildOption(parent!, art));
        dropdown.AddOptions(Options);
        return dropdown;
    }

    // The list's right edge lines up near the screen's edge; its foot sits just above the control.
    private static Vector2 ListCentre(Vector2 controlCentre) =>
        new(ListRight - (ListWidth / 2), controlCentre.Y + (ControlSize / 2) + ListGap + (RowHeight * Options.Length / 2));

    // One row: the chosen one is marked by a lavender pill; the ad badge shows on a locked option.
    private static ScreenObject BuildOption(ScreenObject parent, PlayScreenArt art)
    {
        var row = ListRow("Timer Option", parent, RowHeight).ScreenObject;
        row.AddComponent<Image>().Color = Color.Clear;
        var mark = Plate("Chosen", row, new Vector2(ListWidth / 2, RowHeight / 2), new Vector2(ListWidth - 24, RowHeight - 12), 30, PlayScreenArt.Chosen);
        Label("Label", row, "", art.LabelFont, 46, Theme.Ink, new Vector2(190, RowHeight / 2), new Vector2(300, RowHeight), TextAnchor.MiddleLeft);
        var badge = Picture("Ad Badge", row, art.AdBadge, new Vector2(ListWidth - 90, RowHeight / 2), new Vector2(120, 54));
        badge.RaycastTarget = false;
        badge.ScreenObject.SetActive(false);

        // The click sound's button comes before the toggle: choosing an option closes the list, and the handlers after
        // the toggle would then meet a row that is already gone.
        row.AddComponent<Button>();
        row.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;
        var toggle = row.AddComponent<Toggle>();
        toggle.OnGraphic = mark;
        row.AddComponent<ItemDropdown>().adIcon = badge.ScreenObject;
        return row;
    }
}
