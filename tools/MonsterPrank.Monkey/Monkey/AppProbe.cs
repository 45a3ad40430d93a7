using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using Vantel.Utility;

namespace MonsterPrank.Monkey.Monkey;

/// <summary>
/// Looks inside a running app on the headless host: the back stack, the time scale, the HUDs, the full-screen ad on
/// the screen, the mediation loads still waiting for their answer, the unlock counters and the log's error lines.
/// </summary>
internal sealed class AppProbe : IDisposable
{
    private static readonly AdFormat[] _mediationKinds = [AdFormat.Banner, AdFormat.Interstitial, AdFormat.RewardedVideo];

    private readonly HeadlessHost _host;
    private readonly PlatformServices _services;
    private readonly Dictionary<AdFormat, int> _answers = [];
    private readonly Lock _gate = new();
    private readonly List<string> _unhandled = [];

    public AppProbe(HeadlessHost host, PlatformServices services)
    {
        _host = host;
        _services = services;
        var mediation = services.Ads.Mediation;
        mediation.BannerLoaded += _ => Answered(AdFormat.Banner);
        mediation.BannerLoadFailed += _ => Answered(AdFormat.Banner);
        mediation.InterstitialReady += _ => Answered(AdFormat.Interstitial);
        mediation.InterstitialLoadFailed += _ => Answered(AdFormat.Interstitial);
        mediation.RewardedVideoAvailable += _ => Answered(AdFormat.RewardedVideo);
        mediation.RewardedVideoUnavailable += () => Answered(AdFormat.RewardedVideo);
        host.Log.Written += OnLine;
    }

    public bool OnMainScene => _host.Engine.Scenes.Active?.Name == MainScene.Path;

    public bool InBackground => _host.InBackground;

    public static int BackStackSize => AndroidBackButton.actionStack.Count;

    public float TimeScale => _host.Engine.Time.TimeScale;

    /// <summary>The full-screen ad on the screen (interstitial, rewarded video or app-open ad), if any.</summary>
    public AdFormat? FullScreenAd => _services.Ads.Overlay?.OpenAd;

    /// <summary>True while a rewarded video plays and has not earned its reward yet.</summary>
    public bool RewardedVideoPlaying => _services.Ads.Overlay is { OpenAd: AdFormat.RewardedVideo, VideoProgress: < 1f };

    /// <summary>The HUDs of the main scene that are shown.</summary>
    public static int HudsShown => UIManager.Instance is { } ui ? ui.Huds.Count(hud => hud != null && hud.ActiveSelf) : 0;

    public IReadOnlyList<string> UnhandledErrors
    {
        get
        {
            lock (_gate)
            {
                return [.. _unhandled];
            }
        }
    }

    /// <summary>For each mediation ad kind, the loads the stand-in has started whose answer has not come yet.</summary>
    public IEnumerable<(AdFormat Kind, int InFlight)> LoadsInFlight()
    {
        foreach (var kind in _mediationKinds)
        {
            int answers;
            lock (_gate)
            {
                answers = _answers.GetValueOrDefault(kind);
            }

            yield return (kind, _services.Ads.Script.LoadsStarted(kind) - answers);
        }
    }

    /// <summary>The watched-ads counter of each monster id in <paramref name="ids"/>, as the settings hold it now.</summary>
    public Dictionary<int, int> UnlockCounters(IEnumerable<int> ids) =>
        ids.Distinct().ToDictionary(id => id, id => _host.Settings.GetInt("Monster" + id));

    public void Dispose() => _host.Log.Written -= OnLine;

    private void Answered(AdFormat kind)
    {
        lock (_gate)
        {
            _answers[kind] = _answers.GetValueOrDefault(kind) + 1;
        }
    }

    private void OnLine(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && entry.Text.StartsWith("Unhandled error", StringComparison.Ordinal))
        {
            lock (_gate)
            {
                _unhandled.Add(entry.Text);
            }
        }
    }
}
