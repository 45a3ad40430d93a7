/*
 * Builds a box with a caption and an arrow, a list plate directly beneath it, and a Dropdown that
 * ties them together and makes its rows through BuildOption. The option texts double as picture
 * names, so a choice travels as an index into Monsters and comes back as the sprite put on the
 * image the caller passed in.
 */
using MonsterPrank.Engine.UI.Widgets;
using static ControlsSection;

/// <summary>The dropdown row of the widget page's controls: the monster shown at the top of the page, chosen from a list.</summary>
internal static class DropdownRow
{
    /// <summary>The monsters the dropdown offers, by picture file.</summary>
    public static readonly string[] Monsters = [ShowcaseSection.FirstMonster, "Alien", "Dragon", "Robot", "Vampire"];

    /// <summary>
    /// Five options of 86 each fill 430 exactly; a longer Monsters array needs a taller list to
    /// show every row at once.
    /// </summary>
    private const float ListHeight = 430;
    private const float Width = 670;
    /// <summary>
    /// Positions are centres, so 330 + 335 = 665 puts the box's left edge on the control column and
    /// its right edge at 1000, the plate's width.
    /// </summary>
    private const float X = ControlLeft + (Width / 2);

    public static void Build(SandboxPage page, ScreenObject rows, Image monster)
    {
        var art = page.Art;
        SandboxLayout.Label("Monster Label", rows, "Monster", art.TitleFont, 44, Theme.Light, LabelX, MonsterRow, 240, 70, TextAnchor.MiddleLeft);
        var box = SandboxLayout.Picture("Monster Dropdown", rows, null, X, MonsterRow, Width, 86, new Color(0.97f, 0.95f, 1f));
        var caption = SandboxLayout.Label("Caption", box.ScreenObject, "", art.BodyFont, 40, Theme.Ink, 300, 43, 540, 86, TextAnchor.MiddleLeft);
        SandboxLayout.Picture("Arrow", box.ScreenObject, art.ScrollDown, Width - 48, 43, 60, 60).RaycastTarget = false;

        // The centre is 60 - 43 - 215 = -198, so the list's top edge, at 17, meets the box's lower
        // edge and the rest hangs below the plate.
        var list = SandboxLayout.Picture("Monster List", rows, null, X, MonsterRow - 43 - (ListHeight / 2), Width, ListHeight, new Color(0.99f, 0.98f, 1f));
        var dropdown = box.ScreenObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = box;
        dropdown.CaptionText = caption;
        dropdown.ListContainer = list.RectTransform;
        dropdown.ItemTemplate = new ObjectTemplate("Option", parent => BuildOption(parent!, art));
        dropdown.AddOptions(Monsters);
        // The index is valid for Monsters because the options were added from that same array, in
        // its order.
        dropdown.ValueChanged += index =>
        {
            monster.Sprite = art.Monster(Monsters[index]);
            page.Tell("Monster: " + Monsters[index]);
        };
    }

    // One option of the open dropdown: a light row with an accent bar on the chosen one.
    private static ScreenObject BuildOption(ScreenObject parent, SandboxArt art)
    {
        var row = UiKit.ListRow("Option", parent, 86).ScreenObject;
        var background = row.AddComponent<Image>();
        background.Color = new Color(0.99f, 0.98f, 1f);
        var mark = SandboxLayout.Picture("Mark", row, null, 10, 43, 12, 70, SandboxArt.Accent);
        // The bar lies over the row's background, so it must let the pointer through to the
        // toggle's row.
        mark.RaycastTarget = false;
        SandboxLayout.Label("Label", row, "", art.BodyFont, 40, Theme.Ink, 300, 43, 540, 86, TextAnchor.MiddleLeft);
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.OnGraphic = mark;
        return row;
    }
}
