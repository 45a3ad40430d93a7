namespace MonsterPrank.Engine.Timing;

/// <summary>The running engine's time, for app code.</summary>
public static class Time
{
    private static GameTime Current => GameEngine.Current?.Time ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Game seconds of this frame.</summary>
    public static float DeltaTime => Current.DeltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaTime => Current.UnscaledDeltaTime;

    /// <summary>Game seconds since start.</summary>
    public static double GameSeconds => Current.Time;

    /// <summary>Real seconds since the host started.</summary>
    public static double RealTimeSinceStartup => Current.RealTimeSinceStartup;

    /// <summary>Frames begun since start.</summary>
    public static long FrameCount => Current.FrameCount;

    /// <summary>Scale of game time.</summary>
    public static float TimeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }

    /// <summary>The frame rate the host aims for.</summary>
    public static int TargetFrameRate
    {
        get => Current.TargetFrameRate;
        set => Current.TargetFrameRate = value;
    }

    /// <summary>The local date and time on the host clock.</summary>
    public static DateTime LocalNow => GameEngine.Current?.Clock.LocalNow ?? DateTime.Now;
}
