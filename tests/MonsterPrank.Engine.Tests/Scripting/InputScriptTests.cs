/*
 * Checks how script text is turned into commands and how bad text is refused. Two tables carry
 * most of the cases: one pairs a line with the exact command it must give, the other pairs a line
 * with the exact problem text. A good line is parsed alone, while a bad one is placed inside a
 * longer script so that its line number is tested too. The last tests cover skipped lines and a
 * file that can't be read.
 */
using System.Numerics;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Engine.InputSystem;

namespace MonsterPrank.Engine.Tests.Scripting;

public sealed class InputScriptTests
{
    /// <summary>
    /// Each expected command holds the line number, the kind, the line's text and only those values
    /// its kind uses. The text is trimmed and loses its comment but keeps its letter case, though
    /// commands and key names are read in any case. Points are turned to y up: \"drag 10.5 20 30 40
    /// 1.25\" starts at 1920 - 20 = 1900 and ends at 1920 - 40 = 1880. The screen's edges are valid
    /// points, a drag without seconds takes the default, and a screenshot path may hold spaces.
    /// </summary>
    public static TheoryData<string, ScriptCommand> GoodLines => new()
    {
        { "wait 1.5", new ScriptCommand(1, ScriptCommandKind.Wait, "wait 1.5") { Seconds = 1.5 } },
        { "wait 0", new ScriptCommand(1, ScriptCommandKind.Wait, "wait 0") },
        { "tap 100 200", new ScriptCommand(1, ScriptCommandKind.Tap, "tap 100 200") { From = new Vector2(100, 1720) } },
        { "  TAP 0 1920   # the lower-left corner", new ScriptCommand(1, ScriptCommandKind.Tap, "TAP 0 1920") { From = Vector2.Zero } },
        { "tap 1080 0", new ScriptCommand(1, ScriptCommandKind.Tap, "tap 1080 0") { From = new Vector2(1080, 1920) } },
        { "drag 540 1500 540 500", new ScriptCommand(1, ScriptCommandKind.Drag, "drag 540 1500 540 500") { From = new Vector2(540, 420), To = new Vector2(540, 1420), Seconds = InputScript.DefaultDragSeconds } },
        { "drag 10.5 20 30 40 1.25", new ScriptCommand(1, ScriptCommandKind.Drag, "drag 10.5 20 30 40 1.25") { From = new Vector2(10.5f, 1900), To = new Vector2(30, 1880), Seconds = 1.25 } },
        { "key escape", new ScriptCommand(1, ScriptCommandKind.Key, "key escape") { Key = Key.Escape } },
        { "key Space", new ScriptCommand(1, ScriptCommandKind.Key, "key Space") { Key = Key.Space } },
        { "key pageup", new ScriptCommand(1, ScriptCommandKind.Key, "key pageup") { Key = Key.PageUp } },
        { "key pagedown", new ScriptCommand(1, ScriptCommandKind.Key, "key pagedown") { Key = Key.PageDown } },
        { "key plus", new ScriptCommand(1, ScriptCommandKind.Key, "key plus") { Key = Key.Plus } },
        { "key minus", new ScriptCommand(1, ScriptCommandKind.Key, "key minus") { Key = Key.Minus } },
        { "key left", new ScriptCommand(1, ScriptCommandKind.Key, "key left") { Key = Key.Left } },
        { "key Down", new ScriptCommand(1, ScriptCommandKind.Key, "key Down") { Key = Key.Down } },
        { "key enter", new ScriptCommand(1, ScriptCommandKind.Key, "key enter") { Key = Key.Enter } },
        { "key tab", new ScriptCommand(1, ScriptCommandKind.Key, "key tab") { Key = Key.Tab } },
        { "key backspace", new ScriptCommand(1, ScriptCommandKind.Key, "key backspace") { Key = Key.Backspace } },
        { "scroll -3", new ScriptCommand(1, ScriptCommandKind.Scroll, "scroll -3") { Amount = -3 } },
        { "scroll 0.5", new ScriptCommand(1, ScriptCommandKind.Scroll, "scroll 0.5") { Amount = 0.5f } },
        { "pause", new ScriptCommand(1, ScriptCommandKind.Pause, "pause") },
        { "resume", new ScriptCommand(1, ScriptCommandKind.Resume, "resume") },
        { "offline", new ScriptCommand(1, ScriptCommandKind.Offline, "offline") },
        { "online", new ScriptCommand(1, ScriptCommandKind.Online, "online") },
        { "shake", new ScriptCommand(1, ScriptCommandKind.Shake, "shake") },
        { "screenshot shots/home grid.png", new ScriptCommand(1, ScriptCommandKind.Screenshot, "screenshot shots/home grid.png") { Path = "shots/home grid.png" } },
    };

    /// <summary>
    /// The texts are compared in full, so a change of wording in the parser has to be made here as
    /// well. The cases sit close to the limits: 86400.5 seconds is just over a day, and x = 1081 is
    /// one past the edge. Zero seconds is refused for a drag though a wait accepts it. Numbers take
    /// a decimal point, so \"1,5\" is no number. A NUL is refused even inside a comment, and
    /// \".png\" is refused because no name stands before the ending.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "jump 1 2", "unknown command 'jump' (wait, tap, drag, key, scroll, pause, resume, offline, online, shake, screenshot, drop)" },
        { "wait", "wait takes one value, not 0" },
        { "wait -1", "wait takes a number of seconds, zero or more, up to a day (86400), not '-1'" },
        { "wait soon", "wait takes a number of seconds, zero or more, up to a day (86400), not 'soon'" },
        { "wait 1 2", "wait takes one value, not 2" },
        { "wait 1000000000000", "wait takes a number of seconds, zero or more, up to a day (86400), not '1000000000000'" },
        { "wait 86400.5", "wait takes a number of seconds, zero or more, up to a day (86400), not '86400.5'" },
        { "drag 1 2 3 4 99999999", "drag takes a number of seconds above zero, up to a day (86400), not '99999999'" },
        { "tap 1\0 2", "the line holds a NUL character" },
        { "# a comment \0 with a NUL", "the line holds a NUL character" },
        { "tap 100", "tap takes 2 values, not 1" },
        { "tap 1081 10", "tap takes x from 0 to 1080, not '1081'" },
        { "tap 10 1920.5", "tap takes y from 0 to 1920, not '1920.5'" },
        { "tap -1 10", "tap takes x from 0 to 1080, not '-1'" },
        { "tap 1,5 10", "tap takes x from 0 to 1080, not '1,5'" },
        { "drag 1 2 3", "drag takes X1 Y1 X2 Y2 and, if wanted, its seconds" },
        { "drag 1 2 3 4 0", "drag takes a number of seconds above zero, up to a day (86400), not '0'" },
        { "key f8", "key takes escape, space, pageup, pagedown, plus, minus, left, right, up, down, enter, tab or backspace, not 'f8'" },
        { "drop", "drop takes one file or more" },
        { "scroll 0", "scroll takes a number of wheel turns other than zero, not '0'" },
        { "scroll", "scroll takes one value, not 0" },
        { "pause now", "pause takes nothing after it, not 1" },
        { "screenshot", "screenshot takes a file name that ends in .png, not ''" },
        { "screenshot shot.jpg", "screenshot takes a file name that ends in .png, not 'shot.jpg'" },
        { "screenshot .png", "screenshot takes a file name that ends in .png, not '.png'" },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_reads_as_its_command(string line, ScriptCommand expected)
    {
        // Single also fails when one line gives no command or more than one.
        var command = Assert.Single(InputScript.Parse(line).Commands);

        // Compares the whole command, so a value set by mistake for a kind that doesn't use it
        // fails the test too.
        Assert.Equal(expected, command);
    }

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_is_refused_with_its_number_and_what_is_wrong(string line, string problem)
    {
        var error = Assert.Throws<InputScriptException>(() => InputScript.Parse("# a journey\n\nwait 1\n" + line + "\ntap 1 1"));

        Assert.Equal(4, error.Line);
        // The message repeats the number from the Line property in front of the problem text.
        Assert.Equal("line 4: " + problem, error.Message);
    }

    [Fact]
    public void Comments_blank_lines_and_windows_line_ends_are_skipped_and_lines_keep_their_numbers()
    {
        var script = InputScript.Parse("# start\r\n\r\nwait 2\r\n   \r\ntap 540 960 # middle\r\n#key escape\r\n");

        Assert.Equal([(3, ScriptCommandKind.Wait), (5, ScriptCommandKind.Tap)], script.Commands.Select(c => (c.Line, c.Kind)));
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_path()
    {
        // A fresh GUID as the name makes sure that no such file exists.
        var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".txt");

        // A failed read comes out as the same exception type as a bad line, so a caller can catch
        // both in one place.
        var error = Assert.Throws<InputScriptException>(() => InputScript.Load(path));

        // Only the start is compared, because the rest of the message isn't fixed by this test.
        Assert.StartsWith($"cannot read '{path}'", error.Message, StringComparison.Ordinal);
    }
}
