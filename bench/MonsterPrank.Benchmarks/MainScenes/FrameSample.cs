using System.Diagnostics;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Benchmarks.MainScenes;

/// <summary>
/// Frames timed one by one, with the bytes the main thread allocated over them: the 99th percentile per frame, which
/// a benchmark's mean over many frames hides, and the bytes per frame measured as the running app would.
/// </summary>
public sealed record FrameSample(int Frames, double MeanMicroseconds, double P99Microseconds, double BytesPerFrame)
{
    /// <summary>Runs <paramref name="frames"/> frames on <paramref name="host"/>, each timed on its own.</summary>
    public static FrameSample Take(HeadlessHost host, int frames)
    {
        ArgumentNullException.ThrowIfNull(host);
        var ticks = new long[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrames(1);
            ticks[i] = Stopwatch.GetTimestamp() - start;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(ticks);
        var toMicroseconds = 1e6 / Stopwatch.Frequency;
        var p99 = ticks[Math.Min(ticks.Length - 1, (int)Math.Ceiling(ticks.Length * 0.99) - 1)] * toMicroseconds;
        return new FrameSample(frames, ticks.Average() * toMicroseconds, p99, (double)bytes / frames);
    }

    /// <summary>One line for the run's log.</summary>
    public override string ToString() =>
        FormattableString.Invariant($"{Frames} frames: mean {MeanMicroseconds:0.0} µs, p99 {P99Microseconds:0.0} µs, {BytesPerFrame:0.#} B/frame");
}
