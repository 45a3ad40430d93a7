/*
 * Checks how a parsed input script is played against a host over time. Each test parses a short
 * script, hands it to a player together with a recording host, and then calls Update with chosen
 * clock values, either directly or through FrameAt, which also runs one engine frame and returns
 * its input events. Pointer, wheel and key input shows up in those events, while host operations
 * such as shake or screenshot show up in Calls. The clock values are plain numbers, so no test
 * waits for real time.
 */
using System.Numerics;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Engine.InputSystem;

namespace MonsterPrank.Engine.Tests.Scripting;

public sealed class InputScriptPlayerTests
{
    [Fact]
    public void A_tap_is_a_move_a_press_and_a_release_in_one_frame_at_the_point_turned_to_y_up()
    {
        using var host = new ScriptHostRecorder();
        var player = new InputScriptPlayer(InputScript.Parse("tap 100 200"), host);

        var events = host.FrameAt(player, 5);

        // Scripts count y downwards from the top of a 1920-high screen and the engine counts
        // upwards, so 200 becomes 1920 - 200 = 1720.
        var point = new Vector2(100, 1720);
        Assert.Equal(
            [new InputEvent(InputEventKind.PointerMove, point), new InputEvent(InputEventKind.PointerDown, point), new InputEvent(InputEventKind.PointerUp, point)],
            events);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void Each_line_runs_at_the_first_frame_its_time_has_come_counted_from_the_first_update()
    {
        using var host = new ScriptHostRecorder();
        // With the first update at 10, \"offline\" is due at 10.5, \"online\" at 10.5 + 0.25 +
        // 0.25 = 11, and the script ends at 12.
        var player = new InputScriptPlayer(InputScript.Parse("shake\nwait 0.5\noffline\nwait 0.25\nwait 0.25\nonline\nwait 1"), host);

        player.Update(10);
        Assert.Equal(["shake"], host.Calls);
        player.Update(10.49);
        Assert.Equal(["shake"], host.Calls);
        player.Update(10.5);
        Assert.Equal(["shake", "offline"], host.Calls);
        player.Update(10.99);
        Assert.Equal(["shake", "offline"], host.Calls);
        // This update comes 0.2 late for \"online\". The last wait still counts from the due time
        // of 11, so the script ends at 12 and not at 12.2; late frames don't add up.
        player.Update(11.2);
        Assert.Equal(["shake", "offline", "online"], host.Calls);

        Assert.False(player.IsFinished);
        player.Update(11.99);
        Assert.False(player.IsFinished);
        player.Update(12);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void A_drag_holds_the_pointer_moves_it_along_and_releases_it_at_the_end_before_the_next_line_runs()
    {
        using var host = new ScriptHostRecorder();
        var player = new InputScriptPlayer(InputScript.Parse("drag 100 1920 300 1520 0.4\nshake"), host);
        var start = new Vector2(100, 0);
        var end = new Vector2(300, 400);

        Assert.Equal([new InputEvent(InputEventKind.PointerMove, start), new InputEvent(InputEventKind.PointerDown, start)], host.FrameAt(player, 0));
        // A quarter of the 0.4 seconds has passed, so the pointer is a quarter of the way: x = 100
        // + 200 / 4 = 150 and y = 0 + 400 / 4 = 100.
        Assert.Equal([new InputEvent(InputEventKind.PointerMove, new Vector2(150, 100))], host.FrameAt(player, 0.1));
        Assert.True(host.Input.PointerHeld);
        Assert.Empty(host.Calls);

        // 0.45 is past the end of the drag. The pointer stops at the end point instead of
        // overshooting, and \"shake\" runs in the same update.
        var last = host.FrameAt(player, 0.45);

        Assert.Equal([new InputEvent(InputEventKind.PointerMove, end), new InputEvent(InputEventKind.PointerUp, end)], last);
        Assert.False(host.Input.PointerHeld);
        Assert.Equal(["shake"], host.Calls);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void Keys_reach_the_app_and_the_host_and_the_wheel_turns_at_the_pointer()
    {
        using var host = new ScriptHostRecorder();
        var player = new InputScriptPlayer(InputScript.Parse("tap 540 960\nwait 0.1\nkey plus\nscroll -2"), host);
        // The tap leaves the pointer at (540, 960), and the key and wheel events below carry that
        // place.
        host.FrameAt(player, 0);

        var events = host.FrameAt(player, 0.1);

        var pointer = new Vector2(540, 960);
        Assert.Equal(
            [
                new InputEvent(InputEventKind.KeyDown, pointer, Key: Key.Plus),
                new InputEvent(InputEventKind.KeyUp, pointer, Key: Key.Plus),
                new InputEvent(InputEventKind.Scroll, pointer, -2),
            ],
            events);
        // The key goes both to the engine's input and to the host; the wheel goes to the input
        // alone.
        Assert.Equal(["key Plus"], host.Calls);
    }

    [Fact]
    public void The_phone_commands_call_the_host_in_script_order_and_each_line_is_logged()
    {
        using var host = new ScriptHostRecorder();
        var lines = new List<string>();
        host.Log.Written += entry => lines.Add(entry.Text);
        var player = new InputScriptPlayer(InputScript.Parse("pause\nresume\noffline\nonline\nshake\n\nscreenshot a.png"), host);

        player.Update(0);

        Assert.Equal(["background", "foreground", "offline", "online", "shake", "screenshot a.png"], host.Calls);
        Assert.Contains("Input script: line 7: screenshot a.png", lines);
    }

    [Fact]
    public void A_screenshot_shows_the_frame_before_the_lines_after_it_which_run_at_the_next_update()
    {
        using var host = new ScriptHostRecorder();
        var player = new InputScriptPlayer(InputScript.Parse("tap 10 10\nscreenshot a.png\nkey escape\nshake"), host);

        var first = host.FrameAt(player, 0);

        Assert.Equal([InputEventKind.PointerMove, InputEventKind.PointerDown, InputEventKind.PointerUp], first.Select(e => e.Kind));
        Assert.Equal(["screenshot a.png"], host.Calls);
        Assert.False(player.IsFinished);

        // The time is the same as before, so it is the new update and not the clock that lets the
        // lines after the screenshot run.
        var second = host.FrameAt(player, 0);

        Assert.Equal([InputEventKind.KeyDown, InputEventKind.KeyUp], second.Select(e => e.Kind));
        Assert.Equal(["screenshot a.png", "key Escape", "shake"], host.Calls);
        Assert.True(player.IsFinished);
    }

    [Fact]
    public void An_empty_script_is_finished_at_its_first_update()
    {
        using var host = new ScriptHostRecorder();
        var player = new InputScriptPlayer(InputScript.Parse("# nothing\n"), host);
        // Even with no commands the player needs one update before it reports its end.
        Assert.False(player.IsFinished);

        player.Update(3);

        Assert.True(player.IsFinished);
    }

    [Fact]
    public void A_drop_hands_the_window_its_files_as_full_paths_in_one_frame_and_nothing_in_the_next()
    {
        using var host = new ScriptHostRecorder();
        var player = new InputScriptPlayer(InputScript.Parse("drop sounds/roar.ogg /tmp/face.png\nwait 0.1"), host);

        host.FrameAt(player, 0);

        Assert.Equal([Path.GetFullPath("sounds/roar.ogg"), "/tmp/face.png"], host.Input.DroppedFiles);
        // The dropped files last for one frame only, so the next frame clears them although the
        // script is still in its wait.
        host.FrameAt(player, 0.05);
        Assert.Empty(host.Input.DroppedFiles);
    }
}
