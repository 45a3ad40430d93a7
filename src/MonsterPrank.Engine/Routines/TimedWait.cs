using MonsterPrank.Engine.Timing;

namespace MonsterPrank.Engine.Routines;

/// <summary>The clock a timed wait runs on and when it falls due, for frame-driven and awaitable routines alike.</summary>
internal static class TimedWait
{
    // A wait falls due on the frame its deadline is reached, whatever the rounding of the frame times.
    private const double TimeEpsilon = 1e-6;

    /// <summary>The deadline of a wait of <paramref name="seconds"/> that starts now (0 for a kind that is not timed).</summary>
    public static double Deadline(WaitKind kind, double seconds, GameTime time) => kind switch
    {
        WaitKind.GameSeconds => time.Time + seconds,
        WaitKind.RealSeconds => time.RealTimeSinceStartup + seconds,
        _ => 0,
    };

    /// <summary>True once the clock of <paramref name="kind"/> (game or real seconds) has reached <paramref name="deadline"/>.</summary>
    public static bool HasPassed(WaitKind kind, double deadline, GameTime time) =>
        (kind == WaitKind.RealSeconds ? time.RealTimeSinceStartup : time.Time) + TimeEpsilon >= deadline;
}
