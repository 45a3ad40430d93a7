/*
 * Checks keyboard focus on a headless host: which control a key moves to, when the focus ring
 * shows, and how dialogs and scrolled lists affect both. Press sends one key and runs one frame,
 * after which the tests read the navigator through Focus. Buttons add their names to the shared
 * click list, so a test can tell which one Enter reached. The screen is 1080 × 1920 with y
 * pointing up, and buttons are placed relative to its centre.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Engine.Tests.UI;

public sealed class FocusNavigatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly List<string> _clicks = [];

    public FocusNavigatorTests()
    {
        _canvas = UIObjects.CreateCanvas("Canvas");
    }

    /// <summary>
    /// Looked up through the engine on each use, so the tests hold no navigator of their own.
    /// </summary>
    private FocusNavigator Focus => _host.Engine.UI.Focus;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Arrows_move_to_the_neighbour_that_way_tab_cycles_in_reading_order_and_enter_clicks()
    {
        // Two rows of two, and a switched-off fifth that the focus never lands on.
        var topLeft = MakeButton("Top left", new Vector2(-200, 200));
        var topRight = MakeButton("Top right", new Vector2(200, 200));
        var bottomLeft = MakeButton("Bottom left", new Vector2(-200, -200));
        var bottomRight = MakeButton("Bottom right", new Vector2(200, -200));
        MakeButton("Off", new Vector2(0, -600)).Interactable = false;
        _host.RunFrames(1);

        Assert.False(Focus.TryGetRing(out _, out _));
        // With nothing focused yet, an arrow doesn't move but lands on the first control in
        // reading order. Its ring is the button's own rectangle: centre (340, 1160), less half of
        // 200 × 100, gives (240, 1110).
        Press(Key.Down);
        Assert.Same(topLeft, Focus.Focused);
        Assert.True(Focus.TryGetRing(out var ring, out _));
        Assert.Equal(new Rect(240, 1110, 200, 100), ring);

        Press(Key.Right);
        Assert.Same(topRight, Focus.Focused);
        Press(Key.Down);
        Assert.Same(bottomRight, Focus.Focused);
        // The one button further down is switched off, so there is no neighbour that way and the
        // focus stays put.
        Press(Key.Down);
        Assert.Same(bottomRight, Focus.Focused);
        Press(Key.Left);
        Assert.Same(bottomLeft, Focus.Focused);

        // Reading order is top left, top right, bottom left, bottom right. Tab goes from the third
        // to the fourth and then wraps round to the first.
        Press(Key.Tab);
        Assert.Same(bottomRight, Focus.Focused);
        Press(Key.Tab);
        Assert.Same(topLeft, Focus.Focused);
        // Shift goes down by itself and stays down until the KeyUp below, so the Tab in between
        // steps backwards, wrapping from the first button to the last.
        _host.Engine.Input.Queue(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key: Key.Shift));
        Press(Key.Tab);
        Assert.Same(bottomRight, Focus.Focused);
        _host.Engine.Input.Queue(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, Key: Key.Shift));
        Press(Key.Tab);
        Assert.Same(topLeft, Focus.Focused);

        Press(Key.Enter);
        Assert.Equal(["Top left"], _clicks);

        // The tap hits no button. Using the pointer is enough to hide the ring.
        _host.Tap(new Vector2(10, 10));
        _host.RunFrames(1);
        Assert.False(Focus.TryGetRing(out _, out _));
    }

    [Fact]
    public void A_dialog_on_top_leaves_only_its_own_controls_and_takes_the_focus_when_it_opens()
    {
        var under = MakeButton("Under", Vector2.Zero);
        _host.RunFrames(1);
        Press(Key.Tab);
        Assert.Same(under, Focus.Focused);

        // Stretched over the whole screen and added after "Under", so its image covers that
        // button.
        var dialog = UIObjects.Create("Dialog", _canvas.ScreenObject).Stretch();
        dialog.ScreenObject.AddComponent<Image>();
        var close = MakeButton("Close", new Vector2(300, 600), dialog.ScreenObject);
        _host.RunFrames(2);

        Assert.Same(close, Focus.Focused);
        // "Under" lies to the left of and below "Close", so it would be the neighbour for both
        // keys if the dialog didn't shut it out.
        Press(Key.Left);
        Press(Key.Down);
        Assert.Same(close, Focus.Focused);
        Press(Key.Enter);
        Assert.Equal(["Close"], _clicks);

        // With the dialog gone its button can't keep the focus, which goes back to the control
        // underneath without a key being pressed.
        dialog.ScreenObject.SetActive(false);
        _host.RunFrames(2);
        Assert.Same(under, Focus.Focused);
    }

    [Fact]
    public void Focusing_a_control_scrolled_out_of_sight_scrolls_it_into_view_and_the_ring_is_clipped_to_the_view()
    {
        // A 600 × 400 view at the screen's centre (y 760..1160) over a column of six 200-high rows.
        var view = UIObjects.Create("View", _canvas.ScreenObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        view.ScreenObject.AddComponent<Image>();
        view.ScreenObject.AddComponent<RectMask>();
        var content = UIObjects.Create("Content", view.ScreenObject);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1200);
        var scroll = view.ScreenObject.AddComponent<ScrollRect>();
        scroll.Viewport = view;
        scroll.Content = content;
        var rows = new List<Button>();
        for (var i = 0; i < 6; i++)
        {
            // Rows are laid out 200 apart in a view 400 high, so walking down to row 4 can't work
            // without scrolling.
            var row = UIObjects.Create($"Row {i}", content.ScreenObject).Place(new Vector2(0.5f, 1), new Vector2(0, -100 - (200 * i)), new Vector2(500, 180));
            row.ScreenObject.AddComponent<Image>();
            var button = row.ScreenObject.AddComponent<Button>();
            button.OnClick.AddListener(() => _clicks.Add(row.ScreenObject.Name));
            rows.Add(button);
        }

        _host.RunFrames(1);
        Press(Key.Tab);
        Assert.Same(rows[0], Focus.Focused);
        for (var i = 0; i < 4; i++)
        {
            Press(Key.Down);
        }

        Assert.Same(rows[4], Focus.Focused);
        Assert.True(Focus.TryGetRing(out var ring, out var clip));
        Assert.Equal(new Rect(240, 760, 600, 400), clip);
        // The ring's lower edge is at or above the view's and its upper edge at or below 1160, so
        // the row is in full view, not just partly showing.
        Assert.InRange(ring.Y, 760, 1160 - ring.Height);
        Press(Key.Enter);
        Assert.Equal(["Row 4"], _clicks);

        // Scrolls without moving the focus. Up must still go from row 4 to row 3 and then scroll
        // again, since row 3 isn't fully in view at either end of the range.
        scroll.VerticalNormalizedPosition = 1;
        Press(Key.Up);
        Assert.Same(rows[3], Focus.Focused);
        Assert.True(Focus.TryGetRing(out ring, out _));
        Assert.InRange(ring.Y, 760, 1160 - ring.Height);
    }

    private void Press(Key key)
    {
        _host.PressKey(key);
        _host.RunFrames(1);
    }

    /// <summary>
    /// Makes a 200 × 100 button with its position measured from the parent's centre. A dialog
    /// stretched over the screen therefore shares the canvas's coordinates.
    /// </summary>
    private Button MakeButton(string name, Vector2 position, ScreenObject? parent = null)
    {
        var rect = UIObjects.Create(name, parent ?? _canvas.ScreenObject).Place(new Vector2(0.5f, 0.5f), position, new Vector2(200, 100));
        rect.ScreenObject.AddComponent<Image>();
        var button = rect.ScreenObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _clicks.Add(name));
        return button;
    }
}
