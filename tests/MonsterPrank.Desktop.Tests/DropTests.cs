/*
 * Drives the windowed app as a person would: an input script drops a sound and a picture on it,
 * while a shell script beside it types the name with xdotool. The two sides meet through the
 * engine log, which the shell script polls before it types and before it ends the app. The test
 * then checks the log, the screenshot and the stored monster.
 */
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class DropTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_sound_and_a_picture_dropped_on_the_window_become_a_monster_named_by_the_keyboard()
    {
        var sound = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Sounds", "growl.ogg");
        var picture = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Pictures", "face.png");
        var script = Path.Combine(_folder.Root, "drop.txt");
        // The long last wait keeps the script, and so the app, going until the companion sends
        // SIGTERM.
        File.WriteAllLines(script, ["wait 12", $"drop {sound} {picture}", "wait 1", "screenshot dialog.png", "wait 120"]);

        // Beside the window: once the dialog asks for the name, a person clears the suggested one, types another quickly
        // and presses Enter at once (the last letters and Enter come in one frame); once the monster is in, the app is
        // asked to quit.
        var log = _folder.EngineLog;
        // The five BackSpaces match the five letters of "growl". Both loops give up with 1 if the
        // app has died (kill -0 only probes it), and the final wait hands on the app's own exit
        // code.
        var companion = $$"""
            "$@" &
            app=$!
            until grep -q "MY MONSTERS: naming growl.ogg with face.png" "{{log}}" 2>/dev/null; do kill -0 $app || exit 1; sleep 0.2; done
            window=$(xdotool search --sync --onlyvisible --name "Monster Prank" | head -1)
            xdotool mousemove --window "$window" 200 200
            xdotool key --delay 80 BackSpace BackSpace BackSpace BackSpace BackSpace
            sleep 0.5
            xdotool key --delay 1 shift+b l o b space shift+b o s s Return
            until grep -q "MY MONSTERS: added" "{{log}}"; do kill -0 $app || exit 1; sleep 0.2; done
            kill -TERM $app
            wait $app
            """;

        var result = DisplayAccess.RunBeside(_folder, ["--input", script, "--ads", "never", "--data-dir", _folder.DataDir], companion, TimeSpan.FromSeconds(150), "xdotool");

        Assert.True(result.ExitCode == 0, result.ToString());
        var mine = string.Join('\n', File.ReadAllLines(log).Where(line => line.Contains("MY MONSTERS", StringComparison.Ordinal)));
        Assert.True(mine.EndsWith("MY MONSTERS: added 10001 Blob Boss (0.60 s)", StringComparison.Ordinal), mine);
        Assert.True(File.Exists(Path.Combine(_folder.Root, "dialog.png")));
        // Listing works only now that the app has ended, as a running copy holds the folder.
        var listed = AppProcess.Run(_folder, ["--data-dir", _folder.DataDir, "--list-monsters"]);
        Assert.EndsWith("10001\tBlob Boss\tfree\town", listed.Stdout.Trim(), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(_folder.DataDir, "my-monsters", "10001", "picture.png")));
    }
}
