using System.Diagnostics;
using System.Globalization;

namespace MonsterPrank.Desktop.Tests.Support;

/// <summary>
/// An Xvfb server of the test's own, started with the arguments the test gives (its screen, an extension switched
/// off) on a display number the server takes itself, and stopped on dispose. Where Xvfb is missing the
/// test is skipped, except under CI=true, where that is a failure.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private static readonly TimeSpan _startTimeout = TimeSpan.FromMinutes(2);
    private static readonly string[] _baseArguments = ["-displayfd", "1", "-nolisten", "tcp"];

    private readonly Process _process;

    private XvfbServer(Process process, int display)
    {
        _process = process;
        Display = ":" + display.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The display to set as DISPLAY, such as ":42".</summary>
    public string Display { get; }

    /// <summary>Starts Xvfb with <paramref name="arguments"/> and waits until it has told its display number.</summary>
    public static XvfbServer Start(params string[] arguments)
    {
        var xvfb = DisplayAccess.FindOnPath("Xvfb");
        if (xvfb is null)
        {
            DisplayAccess.Unavailable("Xvfb is not on PATH.");
        }

        // With -displayfd the server takes a free display itself and writes its number once it accepts clients.
        var start = new ProcessStartInfo(xvfb!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in _baseArguments.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        var stderr = process.StandardError.ReadToEndAsync();
        var firstLine = process.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(_startTimeout) || !int.TryParse(firstLine.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var display))
        {
            Stop(process);
            throw new InvalidOperationException($"Xvfb did not tell its display within {_startTimeout}: {(stderr.IsCompleted ? stderr.Result : "")}");
        }

        return new XvfbServer(process, display);
    }

    public void Dispose() => Stop(_process);

    // SIGTERM lets the server remove its lock and socket; one that does not end soon is killed.
    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            using (var term = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                term.WaitForExit();
            }

            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                process.Kill();
                process.WaitForExit();
            }
        }

        process.Dispose();
    }
}
