using System.Diagnostics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Hosting.Scripting;

namespace MonsterPrank.Desktop.Running;

/// <summary>
/// The frame loop of a run with no window. A bounded run goes as fast as the machine allows; an unbounded one waits
/// for the wall clock after each frame, so its virtual clock (and the date the app sees) stays with the real one.
/// An input script bounds a run too: without a limit, the run ends when the script does.
/// </summary>
internal static class HeadlessRun
{
    /// <summary>
    /// Runs frames on <paramref name="host"/>, playing <paramref name="script"/> before each, until <paramref name="limit"/>
    /// is reached (or, without one, the script ends) or <paramref name="stop"/> is requested.
    /// </summary>
    public static void Run(HeadlessHost host, RunLimit limit, StopSignal stop, InputScriptPlayer? script = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(stop);
        var wall = Stopwatch.StartNew();
        long frames = 0;
        while (!stop.IsRequested && !limit.IsReached(frames, host.Clock.Elapsed.TotalSeconds) && !(limit.IsUnbounded && script is { IsFinished: true }))
        {
            script?.Update(host.Clock.Elapsed.TotalSeconds);
            host.RunFrames(1);
            frames++;
            if (limit.IsUnbounded && script is null)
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
