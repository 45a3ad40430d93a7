namespace MonsterPrank.Desktop.Tests.Support;

/// <summary>
/// How a test reaches a display: an Xvfb server of its own when Xvfb is on PATH, else the DISPLAY already set. With
/// neither, the test is skipped, except under CI=true, where a missing display is a failure.
/// </summary>
public static class DisplayAccess
{
    private static readonly string[] _screen = ["-screen", "0", "1920x2160x24"];

    /// <summary>
    /// Runs the app on a display. The server is the run's own, on a display number it takes itself, so runs side by
    /// side never meet on one display (as xvfb-run -a starts can, when they race for the same number).
    /// </summary>
    public static AppResult Run(TestFolder folder, IEnumerable<string> args, TimeSpan timeout) =>
        RunOnDisplay(folder, args, timeout, wrapper: null);

    /// <summary>
    /// Runs the app on a display with <paramref name="companion"/>, a shell script, beside it on the same display: the
    /// script gets the app's command as its arguments and starts it itself (<c>"$@" &amp;</c>). Tools the script needs are
    /// named in <paramref name="tools"/>; a missing one skips the test, or fails it under CI=true.
    /// </summary>
    public static AppResult RunBeside(TestFolder folder, IEnumerable<string> args, string companion, TimeSpan timeout, params string[] tools)
    {
        foreach (var tool in tools.Where(tool => FindOnPath(tool) is null))
        {
            Unavailable($"{tool} is not on PATH.");
        }

        return RunOnDisplay(folder, args, timeout, ["sh", "-c", companion, "sh"]);
    }

    /// <summary>Skips the test for <paramref name="reason"/>, or fails it under CI=true, where the window tests must run.</summary>
    internal static void Unavailable(string reason)
    {
        if (Environment.GetEnvironmentVariable("CI") == "true")
        {
            Assert.Fail(reason + " CI must run the window tests (bash .ci/run installs Xvfb).");
        }

        Skip.If(true, reason);
    }

    /// <summary>The full path of the program <paramref name="name"/> on PATH, or none.</summary>
    internal static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
    }

    private static AppResult RunOnDisplay(TestFolder folder, IEnumerable<string> args, TimeSpan timeout, IReadOnlyList<string>? wrapper)
    {
        if (FindOnPath("Xvfb") is not null)
        {
            using var server = XvfbServer.Start(_screen);
            return AppProcess.Run(folder, args, timeout, new Dictionary<string, string?> { ["DISPLAY"] = server.Display }, wrapper);
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Unavailable("No display can be had: Xvfb is not on PATH and DISPLAY is not set.");
        }

        return AppProcess.Run(folder, args, timeout, wrapper: wrapper);
    }
}
