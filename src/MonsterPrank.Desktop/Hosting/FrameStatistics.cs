using System.Diagnostics;
using System.Globalization;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>
/// Counts the window's frames and writes what start-up and frame-cost measurements read from the log: when the first
/// frame of each scene was on screen, counted from the process start, and, at the end of the run, the frames drawn
/// and the main thread's CPU time.
/// </summary>
internal sealed class FrameStatistics(EngineLog log)
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private readonly TimeSpan _cpuAtStart = MainThreadCpu();
    private readonly long _startedAt = Stopwatch.GetTimestamp();
    private string? _scene;
    private long _frames;

    /// <summary>A frame is on screen, showing <paramref name="scene"/>.</summary>
    public void FrameShown(string? scene)
    {
        _frames++;
        if (scene == _scene)
        {
            return;
        }

        _scene = scene;
        var sinceStart = (DateTime.Now - _processStart).TotalMilliseconds;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Desktop: first frame of {scene ?? "no scene"} shown {sinceStart:0} ms after the process started"));
    }

    /// <summary>Writes the frames drawn and the main thread's CPU time since the window opened.</summary>
    public void Report()
    {
        var seconds = Stopwatch.GetElapsedTime(_startedAt).TotalSeconds;
        var cpu = (MainThreadCpu() - _cpuAtStart).TotalMilliseconds;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"Desktop: {_frames} frames drawn in {seconds:0.00} s, {cpu:0} ms of main-thread CPU"));
    }

    // Where the system names its threads by process (Linux), the main thread's id is the process id; elsewhere the
    // whole process is counted.
    private static TimeSpan MainThreadCpu()
    {
        using var process = Process.GetCurrentProcess();
        foreach (ProcessThread thread in process.Threads)
        {
            if (thread.Id == Environment.ProcessId)
            {
                return thread.TotalProcessorTime;
            }
        }

        return process.TotalProcessorTime;
    }
}
