namespace MonsterPrank.Engine.Hosting;

/// <summary>A clock that only moves when the headless host advances it.</summary>
public sealed class VirtualClock : HostClock
{
    private TimeSpan _elapsed;

    /// <summary>Creates a virtual clock starting at the given local date-time.</summary>
    public VirtualClock(DateTime startLocal)
        : base(startLocal)
    {
    }

    /// <inheritdoc />
    public override TimeSpan Elapsed => _elapsed;

    /// <summary>Moves the clock forward by <paramref name="step"/>.</summary>
    public void Advance(TimeSpan step)
    {
        if (step < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(step), "A clock does not run backwards.");
        }

        _elapsed += step;
    }
}
