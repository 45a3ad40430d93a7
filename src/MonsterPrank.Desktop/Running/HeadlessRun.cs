using System.Diagnostics;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Desktop.Running;

/// <summary>
/// The frame loop of a run with no window. A bounded run goes as fast as the machine allows; an unbounded one waits
/// for the wall clock after each frame, so its virtual clock (and the date the app sees) stays with the real one.
/// </summary>
internal static class HeadlessRun
{
    /// <summary>Runs frames on <paramref name="host"/> until <paramref name="limit"/> is reached or <paramref name="stop"/> is requested.</summary>
    public static void Run(HeadlessHost host, RunLimit limit, StopSignal stop)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(stop);
        var wall = Stopwatch.StartNew();
        long frames = 0;
        while (!stop.IsRequested && !limit.IsReached(frames, host.Clock.Elapsed.TotalSeconds))
        {
            host.RunFrames(1);
            frames++;
            if (limit.IsUnbounded)
            {
                var ahead = host.Clock.Elapsed - wall.Elapsed;
                if (ahead > TimeSpan.Zero)
                {
                    Thread.Sleep(ahead);
                }
            }
        }
    }
}
