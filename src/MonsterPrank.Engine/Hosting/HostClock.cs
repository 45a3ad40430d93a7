namespace MonsterPrank.Engine.Hosting;

/// <summary>
/// The one clock of a host: elapsed time since the host started and the local date-time the app reads.
/// </summary>
public abstract class HostClock
{
    private readonly DateTime _startLocal;
    private TimeSpan _dateShift;

    /// <summary>Creates a clock whose local date-time starts at <paramref name="startLocal"/>.</summary>
    protected HostClock(DateTime startLocal)
    {
        _startLocal = startLocal;
    }

    /// <summary>Time since the host started.</summary>
    public abstract TimeSpan Elapsed { get; }

    /// <summary>The local date and time as the app sees it.</summary>
    public DateTime LocalNow => _startLocal + Elapsed + _dateShift;

    /// <summary>Moves the local date-time forward (or back) without touching elapsed time.</summary>
    public void ShiftDate(TimeSpan offset) => _dateShift += offset;
}
