namespace MonsterPrank.Desktop.Tests.Support;

/// <summary>
/// How a test reaches a display: through xvfb-run when it is on PATH, else the DISPLAY already set. With neither,
/// the test is skipped, except under CI=true, where a missing display is a failure.
/// </summary>
public static class DisplayAccess
{
    private const int Attempts = 3;

    /// <summary>
    /// Runs the app on a display. xvfb-run -a can hand out a display number that a server just ending still holds
    /// (two runs back to back, or side by side); a run that lost its display that way is tried again on a new one.
    /// </summary>
    public static AppResult Run(TestFolder folder, IEnumerable<string> args, TimeSpan timeout)
    {
        var wrapper = RequireWrapper();
        var result = AppProcess.Run(folder, args, wrapper, timeout);
        for (var attempt = 1; attempt < Attempts && wrapper.Count > 0 && LostTheDisplay(result); attempt++)
        {
            result = AppProcess.Run(folder, args, wrapper, timeout);
        }

        return result;
    }

    /// <summary>The command to run the app under (empty for the current DISPLAY); skips or fails the test when no display can be had.</summary>
    private static IReadOnlyList<string> RequireWrapper()
    {
        if (FindOnPath("xvfb-run") is { } xvfbRun)
        {
            return [xvfbRun, "-a", "-s", "-screen 0 1920x2160x24"];
        }

        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return [];
        }

        const string Reason = "No display can be had: xvfb-run is not on PATH and DISPLAY is not set.";
        if (Environment.GetEnvironmentVariable("CI") == "true")
        {
            Assert.Fail(Reason + " CI must run the window tests (bash .ci/run installs Xvfb).");
        }

        Skip.If(true, Reason);
        return [];
    }

    private static bool LostTheDisplay(AppResult result) =>
        result.ExitCode != 0
        && (result.Stdout.Contains("Failed to open display", StringComparison.Ordinal)
            || result.Stderr.Contains("no X display could be reached", StringComparison.Ordinal));

    /// <summary>The full path of <paramref name="name"/> in a folder of PATH, if it is there.</summary>
    public static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
    }
}
