namespace MonsterPrank.Monkey.Monkey;

/// <summary>How one monkey run went: its seed and profile, how much it did, and the violation it found, if any.</summary>
internal sealed record MonkeyResult(int Seed, string Profile, int Moves, long Frames, double VirtualSeconds, TimeSpan Wall, Violation? Violation)
{
    /// <summary>Where the script and the data folder that reproduce the violation were kept.</summary>
    public string? KeptIn { get; init; }

    /// <summary>Full-screen ads that came up, and the sum of the unlock counters at the end: how much of the app the run reached.</summary>
    public (int FullScreenAds, int Unlocks) Reach { get; init; }

    /// <summary>The input script of the moves made, which the executable can play with <c>--input</c>.</summary>
    public string Script { get; init; } = "";
}
