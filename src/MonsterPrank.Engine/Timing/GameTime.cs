namespace MonsterPrank.Engine.Timing;

/// <summary>
/// The engine's time: game time (scaled by <see cref="TimeScale"/>), real time (unscaled), the frame count and
/// the frame rate the host aims for.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest frame the engine counts; a longer gap (a stall) counts as this much.</summary>
    public const double MaximumDelta = 1.0 / 3.0;

    /// <summary>The most game time the first frame after a return from the background counts.</summary>
    public const double MaximumDeltaAfterResume = 0.1;

    private double _timeScale = 1.0;

    /// <summary>Scale of game time: 0 freezes it, 1 is normal.</summary>
    public float TimeScale
    {
        get => (float)_timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Game seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds counted by the frames since the engine started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds on the host clock since the host started, background included.</summary>
    public double RealTimeSinceStartup { get; internal set; }

    /// <summary>Frames begun since the engine started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal bool JustResumed { get; set; }

    internal void BeginFrame(double realDelta)
    {
        var limit = JustResumed ? MaximumDeltaAfterResume : MaximumDelta;
        JustResumed = false;
        var delta = Math.Clamp(realDelta, 0, limit);
        UnscaledDeltaTime = (float)delta;
        DeltaTime = (float)(delta * _timeScale);
        UnscaledTime += delta;
        Time += delta * _timeScale;
        FrameCount++;
    }
}
