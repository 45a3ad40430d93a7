/*
 * Checks how a scroll view turns wheel turns, drags, flicks and direct calls into a content offset
 * kept between 0 and 1200. The constructor builds a canvas, a viewport that also carries the
 * scroll component, and taller content, then runs a frame so everything is laid out before input
 * arrives. The tests send pointer input through PointerScript, which runs a frame per step, and
 * read the content's anchored position.
 */
using System.Numerics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Engine.Tests.Widgets;

public sealed class ScrollRectTests : IDisposable
{
    // The viewport is 600 × 800 at the screen's centre (y 560..1360); the content is 2000 high, so it scrolls 1200.
    private const float Scrollable = 1200;
    private static readonly Vector2 _centre = new(540, 960);

    private readonly HeadlessHost _host = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var canvas = UIObjects.CreateCanvas("Canvas");
        var view = UIObjects.Create("Scroll View", canvas.ScreenObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 800));
        view.ScreenObject.AddComponent<Image>();
        view.ScreenObject.AddComponent<RectMask>();
        _content = UIObjects.Create("Content", view.ScreenObject);
        // Anchors and pivot on the viewport's top edge make an anchored Y of 0 mean scrolled to
        // the top, with Y growing as the content moves up. The anchors span the full width, so a
        // size delta of 0 gives 600.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 2000);
        _scroll = view.ScreenObject.AddComponent<ScrollRect>();
        _scroll.Viewport = view;
        _scroll.Content = _content;
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_wheel_moves_the_content_a_step_per_notch_and_stops_at_both_ends()
    {
        // The content is already at the top, where the normalized position is 1, so a turn upward
        // must change nothing.
        PointerScript.Wheel(_host, _centre, 1);
        Assert.Equal(0, _content.AnchoredPosition.Y);
        Assert.Equal(1, _scroll.VerticalNormalizedPosition);

        // Two notches down move 240, which is 120 a notch.
        PointerScript.Wheel(_host, _centre, -2);
        Assert.Equal(240, _content.AnchoredPosition.Y);
        Span<Vector2> corners = stackalloc Vector2[4];
        _content.GetWorldCorners(corners);
        Assert.Equal(1360 + 240, corners[1].Y);

        // Twenty notches would add 2400, so the offset stops at 1200.
        PointerScript.Wheel(_host, _centre, -20);
        Assert.Equal(Scrollable, _content.AnchoredPosition.Y);
        Assert.Equal(0, _scroll.VerticalNormalizedPosition);

        _scroll.ScrollBy(-300);
        Assert.Equal(Scrollable - 300, _content.AnchoredPosition.Y);
        _scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(Scrollable / 2, _content.AnchoredPosition.Y);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_within_bounds()
    {
        // Without this the content could glide on after the release and the exact offsets below
        // would not hold.
        _scroll.Inertia = false;
        PointerScript.Drag(_host, _centre, _centre + new Vector2(0, 320), 16);
        // Sixteen steps cover 320, 20 each; the content ends one step short of the pointer's
        // travel.
        Assert.Equal(320 - 20, _content.AnchoredPosition.Y, 0.01f);

        // Dragging down 500 from an offset of 300 hits the top bound, and the 40 sideways must not
        // move the content.
        PointerScript.Drag(_host, _centre, _centre + new Vector2(40, -500), 10);
        Assert.Equal(0, _content.AnchoredPosition.Y);
        Assert.Equal(0, _content.AnchoredPosition.X);

        // A single 740 drag cannot cover 1200, so a second one is needed to reach the bottom
        // bound.
        PointerScript.Drag(_host, new Vector2(540, 600), new Vector2(540, 1340), 10);
        PointerScript.Drag(_host, new Vector2(540, 600), new Vector2(540, 1340), 10);
        Assert.Equal(Scrollable, _content.AnchoredPosition.Y);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_stays_at_the_top()
    {
        _content.SizeDelta = new Vector2(0, 300);
        _content.AnchoredPosition = new Vector2(0, 150);
        _host.RunFrames(1);
        Assert.Equal(0, _content.AnchoredPosition.Y);

        PointerScript.Wheel(_host, _centre, -3);
        PointerScript.Drag(_host, _centre, _centre + new Vector2(0, 200), 5);
        Assert.Equal(0, _content.AnchoredPosition.Y);
        Assert.Equal(1, _scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_flick_glides_on_in_real_time_slows_down_and_stops()
    {
        // With game time frozen, the glide can only advance on unscaled time.
        _host.Engine.Time.TimeScale = 0;
        PointerScript.Drag(_host, new Vector2(540, 600), new Vector2(540, 900), 6);
        var released = _content.AnchoredPosition.Y;
        Assert.True(_scroll.Velocity.Y > 0);

        _host.RunFrames(10);
        var glided = _content.AnchoredPosition.Y;
        Assert.True(glided > released + 50, $"glided from {released} to {glided}");
        _host.RunFrames(10);
        // The second ten frames must cover less distance than the first ten.
        Assert.True(_content.AnchoredPosition.Y - glided < glided - released, "the glide slows down");

        // The comparison is exact, so the velocity must reach zero itself and not just come near
        // it.
        Assert.True(_host.RunUntil(() => _scroll.Velocity == Vector2.Zero, 10));
        var stopped = _content.AnchoredPosition.Y;
        _host.RunFrames(5);
        Assert.Equal(stopped, _content.AnchoredPosition.Y);
        Assert.InRange(stopped, glided, Scrollable);
    }
}
