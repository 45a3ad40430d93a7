/*
 * Checks the desktop inputs, Space, the page keys and the mouse wheel, against the running app.
 * Each test starts a later run on the grid, sends input through the host, lets one frame handle
 * it, then reads the play toggle or the scroll offset.
 */
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Game.Tests.Navigation;

public sealed class DesktopKeysTests
{
    [Fact]
    public void Space_plays_and_stops_on_the_play_screen_and_does_nothing_on_the_grid_or_under_the_settings()
    {
        using var app = NavigationApp.LaterRun();
        var play = GameManager.Instance.IsPlaying!;

        app.Press(Key.Space);
        Assert.False(play.IsOn);

        app.OpenFirstMonster();
        app.Press(Key.Space);
        Assert.True(play.IsOn);
        app.Press(Key.Space);
        Assert.False(play.IsOn);

        // Play is switched on again so that opening the settings can be seen to stop it. The next
        // Space must then leave it off while the panel is up.
        app.Press(Key.Space);
        app.Tap("Canvas/Gameplay/Stage/Settings Button");
        Assert.False(play.IsOn);
        app.Press(Key.Space);
        Assert.False(play.IsOn);
    }

    [Fact]
    public void Page_keys_move_the_grid_by_most_of_its_height_and_the_wheel_scrolls_it_from_anywhere_on_the_home_screen_once()
    {
        using var app = NavigationApp.LaterRun();
        var scroll = app.Find("Canvas/Menu/Scroll View").GetComponent<ScrollRect>()!;
        // The content offset grows as the grid moves down, so PageDown adds one page and PageUp
        // takes it off again.
        var page = scroll.Viewport!.Size.Y * GridScrollKeys.PageFraction;
        float Offset() => scroll.Content!.AnchoredPosition.Y;
        var top = Offset();

        app.Press(Key.PageDown);
        Assert.Equal(top + page, Offset(), 0.01f);
        app.Press(Key.PageUp);
        Assert.Equal(top, Offset(), 0.01f);

        // One wheel turn towards the user, over the title bar and then over the grid itself.
        Wheel(app, NavigationApp.Centre(app.Find("Canvas/Menu/Title Bar")), -1);
        Assert.Equal(top + scroll.WheelStep, Offset(), 0.01f);
        // Over the grid itself a turn must still count once: the total is two steps, where
        // handling it twice would give three.
        Wheel(app, NavigationApp.Centre(scroll.ScreenObject), -1);
        Assert.Equal(top + (2 * scroll.WheelStep), Offset(), 0.01f);
    }

    private static void Wheel(NavigationApp app, System.Numerics.Vector2 at, float turns)
    {
        // The pointer is moved first so that the scroll lands at the wanted place; both events are
        // queued for the same frame.
        var input = app.App.Host.Engine.Input;
        input.Queue(new InputEvent(InputEventKind.PointerMove, at));
        input.Queue(new InputEvent(InputEventKind.Scroll, at, turns));
        app.App.Host.RunFrames(1);
    }
}
