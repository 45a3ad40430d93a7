using MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// The foot of the widget page: the home grid's scroll view, clipped to its window, with its two-column grid of
/// monster cards that shrink while pressed, and its scroll-down control, which moves the grid two cards down.
/// </summary>
internal static class CardGridSection
{
    /// <summary>The cards: the name shown and the picture file.</summary>
    public static readonly (string Name, string Picture)[] Monsters =
    [
        ("Swamp Troll", "SwampTroll"),
        ("Ogre", "Ogre"),
        ("Goblin", "Goblin"),
        ("Ghost", "Ghost"),
        ("Alien", "Alien"),
        ("Pixel Monster", "PixelMonster"),
        ("Robot", "Robot"),
        ("Skeleton", "Skeleton"),
        ("Creepy Clown", "CreepyClown"),
        ("Pumpkin Head", "PumpkinHead"),
        ("T-Rex", "T-Rex"),
        ("Dragon", "Dragon"),
    ];

    private const float CellSize = 380;

    public static void Build(SandboxPage page)
    {
        var art = page.Art;
        var view = SandboxLayout.Picture("Card Scroll View", page.Canvas, null, 540, 432, 1000, 680, SandboxArt.Plate).ScreenObject;
        var (grid, content) = HomeGridLayout.BuildScrollingGrid(view);
        grid.CellSize = new Vector2(CellSize, CellSize);
        grid.Spacing = new Vector2(40, 24);
        grid.Padding = new Padding(100, 100, 20, 20);

        foreach (var (name, picture) in Monsters)
        {
            var card = SandboxLayout.Picture(name + " Card", content.ScreenObject, art.Card, 0, 0, CellSize, CellSize);
            card.ScreenObject.AddComponent<HandleMouseDownButton>();
            var monster = SandboxLayout.Picture("Picture", card.ScreenObject, art.Monster(picture), CellSize / 2, 228, 230, 230);
            monster.RaycastTarget = false;
            SandboxLayout.Label("Name", card.ScreenObject, name, art.TitleFont, 38, Theme.Ink, CellSize / 2, 66, 300, 60);
        }

        var scrollDown = SandboxLayout.IconButton("Scroll Down Button", page.Canvas, art.ScrollDown, 978, 150, 100);
        HomeGridLayout.MakeScrollDown(scrollDown, grid, content);
        scrollDown.OnClick.AddListener(() => page.Tell("Scrolled two cards down"));
    }
}
