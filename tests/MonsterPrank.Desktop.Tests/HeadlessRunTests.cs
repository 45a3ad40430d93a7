/*
 * Runs the app without a window and judges it by its exit code, its data folder and its engine
 * log. The cases cover a run bounded by --seconds on a new folder, a start with unreadable
 * settings, and an unbounded run ended by SIGTERM.
 */
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_bounded_run_on_a_fresh_folder_exits_0_and_leaves_the_engine_log()
    {
        var result = AppProcess.Run(_folder, ["--headless", "--seconds", "3", "--data-dir", _folder.DataDir]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(File.Exists(_folder.EngineLog), result.ToString());
        Assert.Contains("(headless)", File.ReadAllText(_folder.EngineLog), StringComparison.Ordinal);
        // XDG_DATA_HOME points here, so the folder would exist had the run ignored --data-dir.
        Assert.False(Directory.Exists(_folder.XdgDataHome), "The run reached the default data folder.");
    }

    [Fact]
    public void Damaged_settings_are_moved_aside_with_a_warning_and_the_run_goes_on()
    {
        // The app has not run yet, so the test must make the folder before it can plant the
        // damaged file.
        Directory.CreateDirectory(_folder.DataDir);
        File.WriteAllText(Path.Combine(_folder.DataDir, "prefs.json"), "{not json");

        var result = AppProcess.Run(_folder, ["--headless", "--seconds", "3", "--data-dir", _folder.DataDir]);

        Assert.True(result.ExitCode == 0, result.ToString());
        // The moved file's name ends in a part that varies, hence the pattern; Assert.Single also
        // fails if the file was moved aside twice.
        var movedAside = Assert.Single(Directory.GetFiles(_folder.DataDir, "prefs.json.bad-*"));
        Assert.Equal("{not json", File.ReadAllText(movedAside));
        Assert.Contains(
            File.ReadLines(_folder.EngineLog),
            line => line.Contains("WARN", StringComparison.Ordinal) && line.Contains("prefs.json", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unbounded_run_quits_cleanly_on_SIGTERM()
    {
        using var app = AppProcess.Start(_folder, ["--headless", "--data-dir", _folder.DataDir]);
        // A signal sent before the app is up could end the process by default handling instead of
        // a clean quit, so the test waits for the log first.
        Wait.Until(() => File.Exists(_folder.EngineLog), "the engine log");

        app.Terminate();
        var result = app.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Empty(result.Stderr);

        // The quit pauses the app once the stop has been seen, as a phone does, so its pause lines may follow the
        // stop line; nothing before the stop paused, and nothing after it failed.
        var lines = File.ReadAllLines(_folder.EngineLog);
        // FindIndex gives -1 when the line is absent, so the next check must come before the
        // slices, which would throw on a negative index.
        var stopAt = Array.FindIndex(lines, l => l.Contains("Desktop: stop signal received, quitting", StringComparison.Ordinal));
        Assert.True(stopAt >= 0, string.Join('\n', lines));
        Assert.DoesNotContain(lines[..stopAt], l => l.Contains("onApplicationPause(True)", StringComparison.Ordinal));
        Assert.DoesNotContain(lines[stopAt..], l => l.Contains(" ERROR ", StringComparison.Ordinal));
    }
}
