/*
 * Checks that the horizontal and vertical layout groups line up children of fixed size inside a
 * holder, with padding, spacing, reversed order and inactive children. The constructor places the
 * holder, each test adds a group and children to it, and a frame is run so that the layout takes
 * effect. Positions are compared as world-space centres, worked out by Centre from two opposite
 * corners.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Engine.Tests.UI;

public sealed class StackLayoutGroupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _holder;

    // A 400 × 300 holder with its lower-left corner at (100, 200) on the reference screen.
    public StackLayoutGroupTests()
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        _holder = UIObjects.Create("Holder", canvas.ScreenObject).Place(Vector2.Zero, new Vector2(100, 200), new Vector2(400, 300));
    }

    public void Dispose() => _host.Dispose();

    // Each row: the group, then the expected centre of each of three children (sizes 50 × 40, 80 × 60, 20 × 20).
    public static TheoryData<bool, bool, Vector2[]> Arrangements => new()
    {
        { false, false, [new(300, 475), new(300, 415), new(300, 365)] },
        { false, true, [new(300, 225), new(300, 285), new(300, 335)] },
        { true, false, [new(140, 350), new(215, 350), new(275, 350)] },
        { true, true, [new(460, 350), new(385, 350), new(325, 350)] },
    };

    [Theory]
    [MemberData(nameof(Arrangements))]
    public void Children_keep_their_sizes_and_follow_one_another_inside_the_padding_skipping_inactive_ones(bool horizontal, bool reverse, Vector2[] centres)
    {
        StackLayoutGroup group = horizontal ? _holder.ScreenObject.AddComponent<HorizontalLayoutGroup>() : _holder.ScreenObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        // The first two numbers are the padding at the sides and the last two at the top and
        // bottom: a horizontal row starts at x 115, a vertical one at y 495.
        group.Padding = new Padding(15, 15, 5, 5);
        group.Reverse = reverse;
        var children = new[] { Child("A", 50, 40), Child("Hidden", 70, 70), Child("B", 80, 60), Child("C", 20, 20) };
        // The hidden child must give up both its size and its gap. Counting it would push B and C
        // along by 80.
        children[1].ScreenObject.SetActive(false);
        _host.RunFrames(1);

        var shown = new[] { children[0], children[2], children[3] };
        Assert.Equal(centres, shown.Select(Centre));
        Assert.Equal([new Vector2(50, 40), new Vector2(80, 60), new Vector2(20, 20)], shown.Select(c => c.Rect.Size));
    }

    [Fact]
    public void A_child_switched_on_later_takes_its_place_in_the_next_frame()
    {
        var group = _holder.ScreenObject.AddComponent<VerticalLayoutGroup>();
        var first = Child("First", 100, 100);
        var second = Child("Second", 100, 100);
        first.ScreenObject.SetActive(false);
        _host.RunFrames(1);
        Assert.Equal(new Vector2(300, 450), Centre(second));

        first.ScreenObject.SetActive(true);
        // With First back, Second moves below it: 500 - 100 - 20 puts its top at 380 and its
        // centre at 330.
        group.Spacing = 20;
        _host.RunFrames(1);
        Assert.Equal(new Vector2(300, 450), Centre(first));
        Assert.Equal(new Vector2(300, 330), Centre(second));
    }

    private static Vector2 Centre(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    /// <summary>
    /// The position given here is a placeholder that the group overrides, while the size is meant
    /// to survive the layout.
    /// </summary>
    private RectTransform Child(string name, float width, float height) =>
        UIObjects.Create(name, _holder.ScreenObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
}
