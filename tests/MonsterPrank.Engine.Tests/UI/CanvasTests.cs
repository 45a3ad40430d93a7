/*
 * Checks UI layout, drawing and pointer handling together on a headless host whose reference
 * screen is 1080 × 1920 with y pointing up, so (540, 960) is its centre. The constructor makes a
 * canvas, and the tests hang objects under it. Changes are read back after RunFrames, which brings
 * the layout and the draw list up to date. A tap takes effect in the frame run after it. Results
 * are read from world corners, draw commands, raycast hits and the click names that MakeButton
 * records.
 */
using System.Numerics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    public CanvasTests()
    {
        _canvas = UIObjects.CreateCanvas("Canvas");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Anchors_pivot_position_and_scale_place_a_rectangle_on_the_reference_screen()
    {
        // Place uses its first argument as anchor and pivot alike, here the top left. The panel
        // therefore hangs from (40, 1860), and the scale of 2 grows it right and down to 800 ×
        // 600.
        var panel = UIObjects.Create("Panel", _canvas.ScreenObject).Place(new Vector2(0, 1), new Vector2(40, -60), new Vector2(400, 300));
        var child = UIObjects.Create("Child", panel.ScreenObject);
        child.AnchorMin = new Vector2(0, 0);
        child.AnchorMax = new Vector2(1, 0.5f);
        // SizeDelta is added to the span of the anchors: 400 - 20 = 380 wide and 150 high in the
        // panel's own units. That leaves 10 free on the left and right, which the panel's scale
        // doubles, so x runs from 40 + 20 = 60 to 820.
        child.SizeDelta = new Vector2(-20, 0);
        panel.ScreenObject.Transform.LocalScale = new Vector3(2, 2, 1);
        _host.RunFrames(1);

        Span<Vector2> corners = stackalloc Vector2[4];
        // Corner 0 is the lower left and corner 2 the upper right, so these two are enough to fix
        // the rectangle.
        panel.GetWorldCorners(corners);
        Assert.Equal(new Vector2(40, 1920 - 60 - 600), corners[0]);
        Assert.Equal(new Vector2(840, 1920 - 60), corners[2]);

        child.GetWorldCorners(corners);
        Assert.Equal(new Vector2(60, 1260), corners[0]);
        Assert.Equal(new Vector2(820, 1560), corners[2]);
    }

    [Fact]
    public void Layout_is_redone_only_after_a_change()
    {
        var panel = UIObjects.Create("Panel", _canvas.ScreenObject);
        // Lets the first layout settle, so that the count taken next is a steady baseline.
        _host.RunFrames(2);
        var passes = _host.Engine.UI.LayoutPasses;

        _host.RunFrames(5);
        Assert.Equal(passes, _host.Engine.UI.LayoutPasses);

        panel.AnchoredPosition = new Vector2(10, 0);
        // Two frames but one more pass: the first frame takes in the move and the second finds
        // nothing changed.
        _host.RunFrames(2);
        Assert.Equal(passes + 1, _host.Engine.UI.LayoutPasses);
    }

    [Fact]
    public void A_tap_clicks_the_topmost_button_and_a_later_sibling_draws_on_top()
    {
        var clicks = new List<string>();
        var under = MakeButton("Under", Vector2.Zero, clicks);
        var over = MakeButton("Over", Vector2.Zero, clicks);
        _host.RunFrames(1);

        _host.Tap(new Vector2(540, 960));
        _host.RunFrames(1);
        Assert.Equal(["Over"], clicks);

        // First among its siblings means drawn first, so "Under" now covers it. The frame that
        // follows comes before the tap so that the new order is in place when the pointer is
        // tested.
        over.ScreenObject.SetAsFirstSibling();
        _host.RunFrames(1);
        _host.Tap(new Vector2(540, 960));
        _host.RunFrames(1);
        Assert.Equal(["Over", "Under"], clicks);

        var hits = new List<RaycastResult>();
        _host.Engine.UI.Raycast(new Vector2(540, 960), hits);
        // Hits are listed from the topmost object down, the reverse of the drawing order.
        Assert.Equal(["Under", "Over"], hits.Select(h => h.ScreenObject.Name));
        _ = under;
    }

    [Fact]
    public void A_canvas_group_fades_its_subtree_and_can_let_the_pointer_through()
    {
        var clicks = new List<string>();
        var button = MakeButton("Button", Vector2.Zero, clicks);
        var group = button.ScreenObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        _host.RunFrames(1);

        var quad = _host.Engine.UI.DrawList.Commands.ToArray().Single(c => c.Kind == DrawKind.Quad);
        Assert.Equal(0.5f, quad.Color.A);

        // The pointer now passes through the button. In the second half the button can be hit
        // again, but being non-interactable it still reports no click, so the two switches are
        // shown to work separately.
        group.BlocksRaycasts = false;
        _host.Tap(new Vector2(540, 960));
        _host.RunFrames(1);
        Assert.Empty(clicks);

        group.BlocksRaycasts = true;
        group.Interactable = false;
        _host.Tap(new Vector2(540, 960));
        _host.RunFrames(1);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_mask_clips_drawing_and_the_pointer_to_its_rectangle()
    {
        var viewport = UIObjects.Create("Viewport", _canvas.ScreenObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        viewport.ScreenObject.AddComponent<RectMask>();
        var clicks = new List<string>();
        // The button covers x 340 to 740, twice the width of the mask, which covers 440 to 640.
        // The tap at x 690 is inside the button but outside the mask, and the one at 590 is inside
        // both.
        var button = MakeButton("Inside", new Vector2(0, 0), clicks, viewport.ScreenObject, new Vector2(400, 400));
        _host.RunFrames(1);

        var commands = _host.Engine.UI.DrawList.Commands.ToArray();
        // The clip has to be pushed before the masked quad and popped after it, or it would miss
        // the button or spill over onto whatever is drawn next.
        Assert.Equal([DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip], commands.Select(c => c.Kind));
        Assert.Equal(new Rect(440, 860, 200, 200), commands[0].Clip);

        _host.Tap(new Vector2(540 + 150, 960));
        _host.RunFrames(1);
        Assert.Empty(clicks);
        _host.Tap(new Vector2(540 + 50, 960));
        _host.RunFrames(1);
        Assert.Equal(["Inside"], clicks);
        _ = button;
    }

    [Fact]
    public void Rows_outside_the_mask_or_the_screen_are_kept_but_neither_drawn_nor_hit_until_they_come_into_view()
    {
        // A 250-high window onto a column of twenty 100-high rows; each row holds a button as a child that overflows
        // the row's zero-size holder, so only the subtree, not the holder, says where the row draws.
        var viewport = UIObjects.Create("Viewport", _canvas.ScreenObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 250));
        viewport.ScreenObject.AddComponent<RectMask>();
        var column = UIObjects.Create("Column", viewport.ScreenObject).Place(new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var clicks = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            // The window covers y 835 to 1085 and the column hangs from its top edge, so row i is
            // centred at 1035 - 100 × i. Row 2, from 785 to 885, is cut by the lower edge but
            // still shows, and row 3 ends at 785, below the window.
            var holder = UIObjects.Create("Row " + i, column.ScreenObject).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -50 - (100 * i)), Vector2.Zero);
            MakeButton("Button " + i, Vector2.Zero, clicks, holder.ScreenObject, new Vector2(400, 100));
        }

        // Centred at y 2160, above the 1920 top of the screen. It is outside the mask's subtree,
        // so here the screen edge alone decides that it isn't drawn.
        var offscreen = MakeButton("Off screen", new Vector2(0, 1200), clicks);
        _host.RunFrames(1);

        int Quads() => _host.Engine.UI.DrawList.Commands.ToArray().Count(c => c.Kind == DrawKind.Quad);
        Assert.Equal(3, Quads());
        Assert.Equal(20, column.ScreenObject.Children.Count);

        _host.Tap(new Vector2(540, 960 + 100));
        _host.RunFrames(1);
        // Row 4 covers this point, at y 660, but the window ends at 835, so the tap must not click
        // it.
        _host.Tap(new Vector2(540, 960 - 300));
        _host.RunFrames(1);
        Assert.Equal(["Button 0"], clicks);

        // Moves the column up so that row 10 is centred at 1045, with rows 11 and 12 below it in
        // the window. Row 9 starts at 1095, just above the window's top, so the count is again
        // three.
        column.AnchoredPosition = new Vector2(0, 1010);
        _host.RunFrames(1);
        Assert.Equal(3, Quads());
        _host.Tap(new Vector2(540, 960 + 100));
        _host.RunFrames(1);
        Assert.Equal(["Button 0", "Button 10"], clicks);

        // Centred at y 1560 the button is on the screen and adds a fourth quad.
        offscreen.ScreenObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 600);
        _host.RunFrames(1);
        Assert.Equal(4, Quads());
    }

    [Fact]
    public void Text_wraps_at_words_and_sits_where_its_alignment_says()
    {
        var label = UIObjects.Create("Label", _canvas.ScreenObject).Place(new Vector2(0, 0), Vector2.Zero, new Vector2(320, 200));
        var text = label.ScreenObject.AddComponent<Text>();
        text.FontSize = 40;
        text.Alignment = TextAnchor.UpperLeft;
        text.Content = "The sound will play in 30";
        _host.RunFrames(1);

        Assert.Equal(["The sound will", "play in 30"], text.Lines);
        var first = _host.Engine.UI.DrawList.Commands.ToArray().First(c => c.Kind == DrawKind.Text);
        // The label's top is at y 200, and the first line's lower edge is one font size of 40
        // below it.
        Assert.Equal(new Vector2(0, 200 - 40), first.BottomLeft);
    }

    [Fact]
    public void A_pressed_button_draws_tinted_and_an_object_being_destroyed_is_neither_drawn_nor_hit()
    {
        var clicks = new List<string>();
        var button = MakeButton("Button", Vector2.Zero, clicks);
        _host.RunFrames(1);
        // Queues a press without a release, so the button is still held down when the frame is
        // drawn. Tap would not leave it in that state.
        _host.Engine.Input.Queue(new InputSystem.InputEvent(InputSystem.InputEventKind.PointerDown, new Vector2(540, 960)));
        _host.RunFrames(1);

        var pressed = _host.Engine.UI.DrawList.Commands.ToArray().Single(c => c.Kind == DrawKind.Quad);
        Assert.Equal(button.PressedTint.R, pressed.Color.R);

        var hits = new List<RaycastResult>();
        // The destruction in Update and the raycast in Draw fall in the same frame, so the object
        // has to drop out of drawing and hit testing at once, not a frame later.
        _host.Engine.AddStage(Frames.FramePhase.Update, () => MonsterPrank.Engine.Core.ScreenObject.Destroy(button.ScreenObject));
        _host.Engine.AddStage(Frames.FramePhase.Draw, () => _host.Engine.UI.Raycast(new Vector2(540, 960), hits));
        _host.RunFrames(1);

        Assert.Equal(0, _host.Engine.UI.DrawList.Count);
        Assert.Empty(hits);
    }

    [Fact]
    public void Every_handler_on_the_pressed_object_hears_the_press()
    {
        var clicks = new List<string>();
        var button = MakeButton("Button", Vector2.Zero, clicks);
        // The counter sits beside the Button on one object. Both have to hear the press: stopping
        // at the first handler would lose either the count or the click.
        var counter = button.ScreenObject.AddComponent<PressCounter>();
        _host.RunFrames(1);

        _host.Tap(new Vector2(540, 960));
        _host.RunFrames(1);

        Assert.Equal(1, counter.Presses);
        Assert.Equal(["Button"], clicks);
    }

    /// <summary>
    /// Builds a centre-anchored image with a button on it, under the canvas and 200 × 100 unless
    /// told otherwise, and adds its name to the caller's list on a click. The image is what is
    /// drawn, and as TargetGraphic it is also what takes the pressed tint.
    /// </summary>
    private Button MakeButton(string name, Vector2 position, List<string> clicks, MonsterPrank.Engine.Core.ScreenObject? parent = null, Vector2? size = null)
    {
        var rect = UIObjects.Create(name, parent ?? _canvas.ScreenObject).Place(new Vector2(0.5f, 0.5f), position, size ?? new Vector2(200, 100));
        var image = rect.ScreenObject.AddComponent<Image>();
        var button = rect.ScreenObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }
}
