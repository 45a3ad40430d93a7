using System.Text.Json;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.Support;

/// <summary>
/// The app on a headless host over a temporary data folder, started as the executable starts it: on the loading
/// scene, whose boot object starts the services and whose loading screen lets the main scene in. Unless a test picks
/// an ad profile, the ad services never fill, so no ad covers the screen and none writes events.
/// </summary>
public sealed class AppHarness : IDisposable
{
    public static readonly DateTime StartTime = new(2026, 12, 22, 10, 0, 0, DateTimeKind.Local);

    /// <summary>The longest a start may take to reach the main scene: the paced bar, then the app-open wait.</summary>
    private const double MainSceneWithin = 30;

    private readonly bool _ownsFolder;
    private readonly bool _untilMainScene;

    private AppHarness(string dataDir, bool ownsFolder, AppOptions options, bool untilMainScene)
    {
        DataDir = dataDir;
        _ownsFolder = ownsFolder;
        _untilMainScene = untilMainScene;
        Options = options;
        Host = new HeadlessHost(new HostOptions { DataFolderPath = dataDir }, StartTime);
        Host.Log.Written += entry =>
        {
            lock (Lines)
            {
                Lines.Add(entry);
            }
        };
        MonsterPrankApp.Start(Host, WithQuietAds(options));
        Host.RunFrames(1);
        if (untilMainScene)
        {
            RunUntilMainScene();
        }
    }

    public HeadlessHost Host { get; private set; }

    public string DataDir { get; }

    public AppOptions Options { get; }

    public List<LogEntry> Lines { get; } = [];

    /// <summary>True once the main scene has replaced the loading scene.</summary>
    public bool OnMainScene => Host.Engine.Scenes.Active?.Name == MainScene.Path;

    /// <summary>Starts the app and runs it until the main scene is up.</summary>
    public static AppHarness Start(AppOptions? options = null, string? dataDir = null) => Create(options, dataDir, untilMainScene: true);

    /// <summary>
    /// Starts the app and runs its first frame only: the loading scene is built, and none of its components has had
    /// its first frame yet, so a test can still set values on them.
    /// </summary>
    public static AppHarness Boot(AppOptions? options = null, string? dataDir = null) => Create(options, dataDir, untilMainScene: false);

    /// <summary>Quits this run and starts another on the same data folder, as a user reopening the app.</summary>
    public AppHarness Restart(AppOptions? options = null)
    {
        Host.Quit();
        Host.Dispose();
        return new AppHarness(DataDir, _ownsFolder, options ?? Options, _untilMainScene);
    }

    /// <summary>
    /// Keeps the boot object from starting the ads and analytics services, so the test starts them itself. Call it
    /// right after <see cref="Boot"/>, before the boot object's first frame.
    /// </summary>
    /// <summary>
    /// Scripts the start-up app-open ad (and the loading screen's retries) to find nothing, so the loading screen lets
    /// the main scene in without an ad covering it.
    /// </summary>
    public static MonsterPrank.Platform.Ads.AdScript SkipStartUpAppOpenAd()
    {
        var script = MonsterPrank.Platform.PlatformServices.Current!.Ads.Script;
        for (var i = 0; i < 4; i++)
        {
            script.QueueLoad(MonsterPrank.Platform.Ads.AdFormat.AppOpen, fills: false);
        }

        return script;
    }

    public void HoldServices() => Host.Engine.Scenes.Kept.Find("MasterControl")!.GetComponent<Vantel.MasterControl>()!.Enabled = false;

    /// <summary>Runs frames until the main scene is up and has had its first frame; fails the test when it does not come.</summary>
    public void RunUntilMainScene()
    {
        Assert.True(Host.RunUntil(() => OnMainScene, MainSceneWithin), $"The main scene was not up {MainSceneWithin} s after the start.");
        Host.RunFrames(1);
    }

    public bool HasLine(string text) => Snapshot().Any(l => l.Text == text);

    public List<LogEntry> Snapshot()
    {
        lock (Lines)
        {
            return [.. Lines];
        }
    }

    /// <summary>The events the analytics stand-in wrote, with their local time.</summary>
    public List<(DateTime Time, string Name)> Events()
    {
        var path = Path.Combine(DataDir, "analytics", "events.jsonl");
        if (!File.Exists(path))
        {
            return [];
        }

        return File.ReadAllLines(path)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => (e.GetProperty("time").GetDateTime(), e.GetProperty("name").GetString()!))
            .ToList();
    }

    public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(DataDir, "remote-config.json"), json);

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder && Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }

    public static AppOptions WithPlatform(PlatformOptions platform) => new() { Platform = platform };

    private static AppHarness Create(AppOptions? options, string? dataDir, bool untilMainScene)
    {
        var ownsFolder = dataDir is null;
        dataDir ??= Path.Combine(Path.GetTempPath(), "monster-prank-tests", Guid.NewGuid().ToString("N"));
        return new AppHarness(dataDir, ownsFolder, options ?? new AppOptions(), untilMainScene);
    }

    private static AppOptions WithQuietAds(AppOptions options) =>
        options.Platform.AdProfile is null ? options with { Platform = options.Platform with { AdProfile = AdProfile.Never } } : options;
}
