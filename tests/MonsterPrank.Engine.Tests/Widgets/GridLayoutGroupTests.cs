/*
 * Checks that a grid layout group puts its children into cells and resizes its own rectangle to
 * the rows in use. The constructor, which xUnit runs anew for each test, builds a two-column grid
 * under a canvas. Each test then adds children, runs frames so that layout happens, and compares
 * world corners and content height.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Engine.Tests.Widgets;

public sealed class GridLayoutGroupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _content;
    private readonly GridLayoutGroup _grid;

    // Top-anchored content of a scroll view: 500 wide, its top edge 100 below the top of the screen.
    public GridLayoutGroupTests()
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        _content = UIObjects.Create("Content", canvas.ScreenObject).Place(new Vector2(0, 1), new Vector2(20, -100), new Vector2(500, 0));
        _grid = _content.ScreenObject.AddComponent<GridLayoutGroup>();
        _grid.CellSize = new Vector2(200, 150);
        _grid.Spacing = new Vector2(30, 20);
        // In the expected positions 10 pads the left, 5 the top and 15 the bottom.
        _grid.Padding = new Padding(10, 0, 5, 15);
        _grid.ConstraintCount = 2;
        _grid.ResizeToFit = true;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Five_cells_fill_two_columns_from_the_upper_left_and_the_content_fits_its_rows_in_the_same_frame()
    {
        var cells = Enumerable.Range(0, 5).Select(i => UIObjects.Create("Cell " + i, _content.ScreenObject)).ToArray();
        // The inactive child comes between the fifth cell and "After" but must take no slot, so
        // "After" lands sixth, in the second column of the third row.
        var hidden = UIObjects.Create("Hidden", _content.ScreenObject);
        hidden.ScreenObject.SetActive(false);
        UIObjects.Create("After", _content.ScreenObject);
        _host.RunFrames(1);

        var top = 1920f - 100f;
        // Columns start at 20 + 10 = 30 and 30 + 200 + 30 = 260; each row starts 150 + 20 = 170
        // below the last.
        var expected = new (float X, float Y)[] { (30, top - 5), (260, top - 5), (30, top - 175), (260, top - 175), (30, top - 345) };
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i].GetWorldCorners(corners);
            Assert.Equal(new Vector2(expected[i].X, expected[i].Y), corners[1]);
            Assert.Equal(new Vector2(expected[i].X + 200, expected[i].Y - 150), corners[3]);
        }

        var sixth = _content.ScreenObject.FindChild("After")!.GetComponent<RectTransform>()!;
        sixth.GetWorldCorners(corners);
        Assert.Equal(new Vector2(260, top - 345), corners[1]);

        var height = 5 + (3 * 150) + (2 * 20) + 15;
        Assert.Equal(height, _content.Rect.Height);
        _content.GetWorldCorners(corners);
        // The top edge must stay put while the height goes from 0 to 510, so the content grows
        // downward only.
        Assert.Equal(top, corners[1].Y);
        Assert.Equal(top - height, corners[0].Y);
    }

    [Fact]
    public void The_layout_settles_and_follows_children_coming_and_going()
    {
        var cells = Enumerable.Range(0, 3).Select(i => UIObjects.Create("Cell " + i, _content.ScreenObject)).ToArray();
        _host.RunFrames(2);
        // Taken once the layout has settled, so idle frames must leave the count unchanged.
        var passes = _host.Engine.UI.LayoutPasses;
        _host.RunFrames(3);
        Assert.Equal(passes, _host.Engine.UI.LayoutPasses);
        Assert.Equal(5 + (2 * 150) + 20 + 15, _content.Rect.Height);

        // Two cells remain, so one row is left and the second cell moves into the first slot.
        ScreenObject.Destroy(cells[0].ScreenObject);
        _host.RunFrames(2);
        Assert.Equal(5 + 150 + 15, _content.Rect.Height);
        Span<Vector2> corners = stackalloc Vector2[4];
        cells[1].GetWorldCorners(corners);
        Assert.Equal(new Vector2(30, 1920 - 100 - 5), corners[1]);
    }
}
