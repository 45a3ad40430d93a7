/*
 * Builds a small scene around a ButtonHolder and checks which children it puts into its grid, in
 * what order and at what size. The constructor prepares the records and the settings, which must
 * be in place before Build loads the scene. Build wires the holder to a bare card template and an
 * optional ad template, runs frames until the grid is filled, and returns the holder for the test
 * to inspect.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;
using MonsterPrank.Game.Tests.Monsters;

namespace MonsterPrank.Game.Tests.HomeGrid;

/// <summary>
/// A grid holder on its own, in a 720-wide scroll view with no spacing between the columns, over records with ids
/// 4, 2 and 9 on a later run: how the cards and the ad cards are placed and sized.
/// </summary>
public sealed class GridBuildTests : IDisposable
{
    private readonly SmallContent _content = new();
    private readonly HeadlessHost _host = new();

    public GridBuildTests()
    {
        // Clears out the files already there, so that the expected lists need to name only the
        // three monsters written next.
        foreach (var file in Directory.GetFiles(_content.PathOf("Data/Murkle")))
        {
            File.Delete(file);
        }

        // File order would give Ogre, Goblin, Swamp Troll; the tests expect Goblin first, which
        // shows that the ids decide the order.
        _content.Record("a.json", 4, "Ogre", "Sprites/Monsters/Ogre.png", 0);
        _content.Record("b.json", 2, "Goblin", "Sprites/Monsters/Goblin.png", 2);
        _content.Record("c.json", 9, "Swamp Troll", "Sprites/Monsters/SwampTroll.png", 0);
        _host.Engine.Content = new ContentFolder(_content.Root, _host.Log);
        _host.Settings.SetInt("FirstTimePlay", 1);
    }

    /// <summary>
    /// Build sets adIndex to [1, 3], which counts monsters from one: an ad goes before the first,
    /// Goblin, and before the third, Swamp Troll.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "ad", "Goblin", "Ogre", "ad", "Swamp Troll" })]
    [InlineData(false, new[] { "Goblin", "Ogre", "Swamp Troll" })]
    public void Ad_cards_go_in_front_of_the_listed_monsters_and_are_left_out_without_an_ad_template(bool withAdTemplate, string[] expected)
    {
        var holder = Build(withAdTemplate ? NativeAdsSceneData.BuildGridCardTemplate(new Theme(_host.Engine.Content)) : null);

        // A child without a MonsterButton is taken to be an ad card.
        var shown = holder.grid!.ScreenObject.Children.Select(child => child.GetComponent<MonsterButton>()?.monsterName!.Content ?? "ad");
        Assert.Equal(expected, shown);
        Assert.Equal(withAdTemplate ? 2 : 0, holder.nativeAds.Count);
        Assert.Equal(["UNLOCK (0/2)", "UNLOCK (0/0)", "UNLOCK (0/0)"], holder.monsterButtons.Select(c => c.adsWatched!.Content));
        // Only Goblin asks for videos (2), so only its lock shows; a card that needs 0 starts
        // unlocked.
        Assert.Equal([true, false, false], holder.monsterButtons.Select(c => c.lockObj!.ActiveSelf));
    }

    [Fact]
    public void The_cells_are_nine_tenths_of_half_the_scroll_views_width()
    {
        var holder = Build(adTemplate: null);
        var scrollView = holder.ScreenObject.GetComponent<RectTransform>()!;

        // Half of 720 with no spacing is 360, and the grid then uses 0.9 × 360 = 324, which leaves
        // a margin around each card.
        Assert.Equal(new Vector2(360, 360), holder.CalculateCellSize(scrollView));
        Assert.Equal(new Vector2(324, 324), holder.grid!.CellSize);
    }

    public void Dispose()
    {
        // The host goes first, because its engine still points at the content folder that is
        // deleted after it.
        _host.Dispose();
        _content.Dispose();
    }

    private static ObjectTemplate CardTemplate() => new("Card", parent =>
    {
        var root = UIObjects.Create("Card", parent).ScreenObject;
        // Stays inactive until the label and lock references are assigned, so the card never
        // becomes active with them null.
        root.SetActive(false);
        var card = root.AddComponent<MonsterButton>();
        card.monsterName = UIObjects.Create("Name", root).ScreenObject.AddComponent<Text>();
        card.adsWatched = UIObjects.Create("Progress", root).ScreenObject.AddComponent<Text>();
        card.lockObj = UIObjects.Create("Lock", root).ScreenObject;
        root.SetActive(true);
        return root;
    });

    private ButtonHolder Build(ObjectTemplate? adTemplate)
    {
        // Filled in by the scene callback, so it is null until the scene has been loaded and
        // frames have run.
        ButtonHolder? holder = null;
        _host.Engine.Scenes.Register("Grid", _ =>
        {
            var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
            var scrollView = UIObjects.Create("Scroll View", canvas).Place(Vector2.Zero, new Vector2(180, 200), new Vector2(720, 1200));
            var viewport = UIObjects.Create("Viewport", scrollView.ScreenObject).Stretch();
            var content = UIObjects.Create("Content", viewport.ScreenObject).Stretch();
            holder = scrollView.ScreenObject.AddComponent<ButtonHolder>();
            holder.grid = content.ScreenObject.AddComponent<GridLayoutGroup>();
            holder.buttonPrefab = CardTemplate();
            holder.adPrefab = adTemplate;
            holder.adIndex = [1, 3];
        });
        _host.Engine.Scenes.Load("Grid");
        _host.RunFrames(3);
        return holder!;
    }
}
