namespace MonsterPrank.Desktop.Tests.Support;

/// <summary>
/// How a test reaches a display: an Xvfb server of its own when Xvfb is on PATH, else the DISPLAY already set. With
/// neither, the test is skipped, except under CI=true, where a missing display is a failure.
/// </summary>
public static class DisplayAccess
{
    private static readonly string[] Screen = ["-screen", "0", "1920x2160x24"];

    /// <summary>
    /// Runs the app on a display. The server is the run's own, on a display number it takes itself, so runs side by
    /// side never meet on one display (as xvfb-run -a starts can, when they race for the same number).
    /// </summary>
    public static AppResult Run(TestFolder folder, IEnumerable<string> args, TimeSpan timeout)
    {
        if (FindOnPath("Xvfb") is not null)
        {
            using var server = XvfbServer.Start(Screen);
            return AppProcess.Run(folder, args, timeout: timeout, environment: new Dictionary<string, string?> { ["DISPLAY"] = server.Display });
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Unavailable("No display can be had: Xvfb is not on PATH and DISPLAY is not set.");
        }

        return AppProcess.Run(folder, args, timeout: timeout);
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
}
