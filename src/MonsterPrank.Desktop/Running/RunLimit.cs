namespace MonsterPrank.Desktop.Running;

/// <summary>When a run ends by itself: after a number of frames, after seconds of the host clock, whichever comes first.</summary>
internal readonly record struct RunLimit(long? Frames, double? Seconds)
{
    /// <summary>True when the run goes on until it is stopped from outside.</summary>
    public bool IsUnbounded => Frames is null && Seconds is null;

    /// <summary>True when the run has no frame to show at all.</summary>
    public bool AllowsNoFrame => Frames == 0 || Seconds == 0;

    /// <summary>True once <paramref name="framesRun"/> frames or <paramref name="secondsRun"/> seconds reach the limit.</summary>
    public bool IsReached(long framesRun, double secondsRun) => framesRun >= Frames || secondsRun >= Seconds;
}
