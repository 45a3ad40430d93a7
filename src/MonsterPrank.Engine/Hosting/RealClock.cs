using System.Diagnostics;

namespace MonsterPrank.Engine.Hosting;

/// <summary>The wall clock, for the desktop host.</summary>
public sealed class RealClock : HostClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    /// <summary>Creates a clock that starts now.</summary>
    public RealClock()
        : base(DateTime.Now)
    {
    }

    /// <inheritdoc />
    public override TimeSpan Elapsed => _watch.Elapsed;
}
