using MonsterPrank.Desktop.Running;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Platform.Ads;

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

    /// <summary>The window's size in pixels when it opens, if not the usual 540 × 960.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Whether the network starts switched off.</summary>
    public bool Offline { get; init; }

    /// <summary>Whether the run starts as a fresh install would.</summary>
    public bool Reset { get; init; }

    /// <summary>The content folder to read instead of the one the program ships with, if any.</summary>
    public string? ContentPath { get; init; }

    /// <summary>Whether the run only checks the content folder and exits with the check's status.</summary>
    public bool CheckContent { get; init; }

    /// <summary>The ad profile that was named or read from its file, if one was given.</summary>
    public AdProfile? AdProfile { get; init; }

    /// <summary>Whether the run only prints the reminder schedule and exits.</summary>
    public bool Notifications { get; init; }

    /// <summary>The developer's page to open instead of the app, if any.</summary>
    public string? Sandbox { get; init; }

    /// <summary>What to do to the own monsters of the data folder instead of running, if anything.</summary>
    public OwnMonsterRequest? OwnMonsters { get; init; }

    /// <summary>The input script the run replays, if one was given.</summary>
    public InputScript? InputScript { get; init; }
}
