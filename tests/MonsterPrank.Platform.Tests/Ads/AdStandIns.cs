/*
 * Builds the platform services on a headless host for the ad tests, with a temporary data folder
 * and a log that can be read back. Tests start a service with StartMediation or StartMobileAds,
 * then move time on by running the host. Nothing happens between those runs on the host's clock,
 * so delays are exact and cost no real waiting.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Platform.Tests.Ads;

/// <summary>The ad stand-ins on a headless host with a quick, predictable profile, and the lines they log.</summary>
internal sealed class AdStandIns : IDisposable
{
    /// <summary>
    /// Every request fills and no showing fails, and the two load delays are equal, so no outcome
    /// is left to chance.
    /// </summary>
    public static readonly AdProfile Quick = new()
    {
        Name = "quick",
        FillRate = 1,
        LoadDelayMin = TimeSpan.FromSeconds(0.2),
        LoadDelayMax = TimeSpan.FromSeconds(0.2),
        ShowFailureRate = 0,
        InitDelay = TimeSpan.FromSeconds(0.1),
        VideoLength = TimeSpan.FromSeconds(3),
        CloseControlDelay = TimeSpan.FromSeconds(1),
        Currency = "EUR",
    };

    private readonly List<LogEntry> _lines = [];

    public AdStandIns(AdProfile? profile = null)
    {
        DataFolder = Directory.CreateTempSubdirectory("monster-prank-ads-").FullName;
        Host = new HeadlessHost(startLocal: new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        // Subscribed before the services are built, so the lines they log while starting are kept
        // too. The lock lets entries arrive from another thread while a test reads them.
        Host.Log.Written += entry =>
        {
            lock (_lines)
            {
                _lines.Add(entry);
            }
        };
        Services = new PlatformServices(Host.Scheduler, Host.Log, DataFolder, new PlatformOptions { AdProfile = profile ?? Quick });
        _ = new ScreenObject("Scene root");
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public AdServices Ads => Services.Ads;

    /// <summary>
    /// Throws a clear message when a test asks too early, instead of failing later on a null.
    /// </summary>
    public AdOverlay Overlay => Ads.Overlay ?? throw new InvalidOperationException("No ad has needed the overlay yet.");

    public string DataFolder { get; }

    /// <summary>
    /// Taken on the thread that constructs the fixture, for comparison with the threads on which
    /// events arrive.
    /// </summary>
    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy made under the lock, so the caller can go through it while new lines are
                // added.
                return [.. _lines.Select(l => l.Text)];
            }
        }
    }

    /// <summary>Initialises the mediation service and runs until it says so.</summary>
    public void StartMediation()
    {
        Ads.Mediation.Init("test-key");
        // Twice the 0.1 s that Quick sets for initialising; a profile with a longer InitDelay
        // would not be ready yet.
        Host.RunSeconds(0.2);
    }

    /// <summary>Initialises the mobile ads service and runs until it says so.</summary>
    public void StartMobileAds()
    {
        Ads.MobileAds.Initialize(() => { });
        Host.RunSeconds(0.2);
    }

    public void Dispose()
    {
        // The host stops before its data folder is deleted.
        Host.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}
