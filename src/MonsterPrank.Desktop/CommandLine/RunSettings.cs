using MonsterPrank.Desktop.Running;

namespace MonsterPrank.Desktop.CommandLine;

/// <summary>What one run of the program was asked to do, read from its command line.</summary>
internal sealed record RunSettings
{
    /// <summary>The data folder the run keeps its settings, log and event files in.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Whether the run has no window and runs on a virtual clock.</summary>
    public bool Headless { get; init; }

    /// <summary>When the run ends by itself; unbounded when neither frames nor seconds are given.</summary>
    public RunLimit Limit { get; init; }

    /// <summary>Where the PNG of the last frame goes, if one is wanted.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Whether the network starts switched off.</summary>
    public bool Offline { get; init; }

    /// <summary>Whether the run starts as a fresh install would.</summary>
    public bool Reset { get; init; }
}
