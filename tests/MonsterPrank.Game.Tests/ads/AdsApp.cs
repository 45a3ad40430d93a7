using System.Text.Json;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.Views;
using Vantel;

namespace MonsterPrank.Game.Tests.Ads;

/// <summary>
/// The app's boot object (ads manager, analytics, connectivity), the prompt panels and a game state on a headless
/// host, with the ad stand-ins on a profile of the test's choosing. No loading screen runs, so nothing asks for ads
/// but the test. The boot object starts the services on the second frame, at about 10:00:00.
/// </summary>
internal sealed class AdsApp : IDisposable
{
    public static readonly DateTime StartTime = new(2026, 12, 22, 10, 0, 0, DateTimeKind.Local);

    /// <summary>Every load fills 0.2 s after it is asked, no show fails, a video runs 3 s.</summary>
    public static readonly AdProfile Quick = new()
    {
        Name = "quick",
        FillRate = 1,
        LoadDelayMin = TimeSpan.FromSeconds(0.2),
        LoadDelayMax = TimeSpan.FromSeconds(0.2),
        ShowFailureRate = 0,
        InitDelay = TimeSpan.FromSeconds(0.2),
        VideoLength = TimeSpan.FromSeconds(3),
        CloseControlDelay = TimeSpan.FromSeconds(1),
        Currency = "EUR",
    };

    /// <summary>Like <see cref="Quick"/>, but a load takes 100 s unless the script says otherwise.</summary>
    public static readonly AdProfile Slow = Quick with
    {
        Name = "slow",
        LoadDelayMin = TimeSpan.FromSeconds(100),
        LoadDelayMax = TimeSpan.FromSeconds(100),
    };

    private const string SceneName = "Ads test";
    private readonly List<string> _lines = [];

    public AdsApp(AdProfile? profile = null, bool laterRun = false, Action<AdScript>? script = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "monster-prank-tests", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new HostOptions { DataFolderPath = DataDir }, StartTime);
        Host.Log.Written += entry =>
        {
            lock (_lines)
            {
                _lines.Add(entry.Text);
            }
        };
        if (laterRun)
        {
            Host.Settings.SetInt("FirstTimePlay", 1);
        }

        Services = new PlatformServices(Host.Scheduler, Host.Log, Host.WritableDataPath, new PlatformOptions { AdProfile = profile ?? Quick });
        PlatformServices.Install(Services);
        script?.Invoke(Services.Ads.Script);
        Host.Engine.Scenes.Register(SceneName, _ =>
        {
            LoadingScene.BuildBootObject();
            PromptPanels.Build(new Theme(Host.Engine.Content));
            new ScreenObject("GameManager").AddComponent<GameManager>();
        });
        Host.Engine.Scenes.Load(SceneName);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public string DataDir { get; }

    public static AdsManager Manager => AdsManager.Instance ?? throw new InvalidOperationException("The scene has no ads manager.");

    public AdScript Script => Services.Ads.Script;

    public AdOverlay? Overlay => Services.Ads.Overlay;

    public AdFormat? OpenAd => Overlay?.OpenAd;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>Seconds on the host clock since the host started.</summary>
    public double Now => Host.Clock.Elapsed.TotalSeconds;

    public bool HasLine(string text) => Lines.Contains(text);

    public int Count(string text) => Lines.Count(line => line == text);

    /// <summary>Runs frames until <paramref name="seconds"/> have passed since the host started.</summary>
    public void RunUntilTime(double seconds) => Host.RunSeconds(seconds - Now);

    /// <summary>Waits for the close control of the open full-screen ad, then closes the ad with Escape.</summary>
    public void CloseOpenAd()
    {
        Assert.True(Host.RunUntil(() => Overlay?.CloseControlShown == true, 2), "No full-screen ad with a close control is up.");
        Host.PressKey(Key.Escape);
        Host.RunFrames(3);
    }

    /// <summary>The analytics events written, by name, with their parameters.</summary>
    public List<(string Name, JsonElement Params)> Events() => ReadLines("analytics", "events.jsonl")
        .Select(e => (e.GetProperty("name").GetString()!, e.GetProperty("params")))
        .ToList();

    /// <summary>The attribution records written.</summary>
    public List<JsonElement> RevenueRecords() => ReadLines("attribution", "ad_revenue.jsonl");

    public void Dispose()
    {
        Host.Dispose();
        PlatformServices.Uninstall();
        if (Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }

    private List<JsonElement> ReadLines(string folder, string file)
    {
        var path = Path.Combine(DataDir, folder, file);
        return File.Exists(path) ? [.. File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone())] : [];
    }
}
