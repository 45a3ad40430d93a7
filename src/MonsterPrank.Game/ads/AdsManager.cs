using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Timing;

namespace Vantel;

/// <summary>
/// The one place through which the app asks for ads: it decides whether an ad may be shown now, whether one is ready
/// and how long to wait for one, and gives each requester at most one yes/no answer. Banner, interstitial and rewarded
/// video go through the mediation controller, app-open ads through the app-open controller; their events come back
/// here, where readiness is tracked, ads are reloaded, game time is frozen during interstitials and rewarded videos,
/// and the ad time stamp of the interstitial pause is kept.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>Set in the scene data: production, test, or no ads at all.</summary>
    public AdsState adsState = AdsState.AdsProduction;

    /// <summary>A banner has loaded.</summary>
    public bool readyShowBanner;

    /// <summary>An interstitial is loaded and has not been shown yet.</summary>
    public bool readyShowInterstitial;

    /// <summary>A rewarded video is available and has not been shown yet.</summary>
    public bool readyShowRewardedVideo;

    /// <summary>False while an interstitial, rewarded video or app-open ad is open.</summary>
    public bool allowShowOpenAd = true;

    /// <summary>Longest wait, in seconds of game time, for an interstitial to become ready after a reload.</summary>
    public float interstitialReloadWaitTime = 0.5f;

    /// <summary>Longest wait, in seconds of game time, for a rewarded video to become ready.</summary>
    public float rewardedVideoReloadWaitTime = 1f;

    /// <summary>Longest wait, in seconds of game time, for an app-open ad to become ready.</summary>
    public float appOpenAdReloadWaitTime = 2f;

    /// <summary>Shortest time, in seconds, between the last full-screen ad (or the app start) and the next interstitial.</summary>
    public float consecutiveInterAdShowTimeLimit = 20f;

    private readonly FullScreenAdKind _interstitialKind;
    private readonly FullScreenAdKind _rewardedVideoKind;
    private readonly FullScreenAdKind _appOpenAdKind;
    private IronSourceControl? _ironSource;
    private AdmobControl? _admob;
    private Action<bool>? _interstitialCallback;
    private Action<bool>? _rewardedVideoCallback;
    private Action<bool>? _appOpenAdCallback;
    private bool _bannerWaiting;
    private InternetConnection? _internetConnection;
    private FirebaseManager? _analytics;

    /// <summary>Describes how each full-screen kind is waited for and shown; the controllers are found at creation.</summary>
    public AdsManager()
    {
        _interstitialKind = new("Interstitial", () => readyShowInterstitial, () => interstitialReloadWaitTime, () => IronSource.LoadInterstitial(), () => IronSource.ShowInterstitial(), OnInterstitialCallback);
        _rewardedVideoKind = new("Rewarded Video", () => readyShowRewardedVideo, () => rewardedVideoReloadWaitTime, () => IronSource.LoadRewardedVideo(), () => IronSource.ShowRewardedVideo(), OnRewardedVideoCallback);
        _appOpenAdKind = new("app open ad", () => Admob.IsOpenAdAvailable, () => appOpenAdReloadWaitTime, () => Admob.LoadAppOpenAd(), () => Admob.ShowAppOpenAd(), OnAppOpenAdCallback);
    }

    /// <summary>The live manager, the most recently created one.</summary>
    public static AdsManager? Instance { get; private set; }

    /// <summary>
    /// True once an app-open requester has had its answer. The first one is the loading screen, so until then the
    /// start-up request is still waiting and nothing else may take its answer slot.
    /// </summary>
    public bool AppOpenRequesterAnswered { get; private set; }

    /// <summary>True while there is no network or every ad is switched off.</summary>
    public bool AdsUnavailable => !InternetConnection.HasInternet() || adsState == AdsState.UnlockAll;

    // What the manager reads of the rest of the app, all here. The internet check and the analytics manager are its
    // neighbours on the boot object and live as long as it does, so each is taken once, the first time it is there.
    // The game state and the video-not-ready panel belong to the main scene and come and go with it, so they are
    // looked up each time.
    private InternetConnection? Connectivity => _internetConnection ??= InternetConnection.Instance;

    private FirebaseManager? Analytics => _analytics ??= FirebaseManager.Instance;

    // The game state as the ads see it, read without making one: before the main scene there is none, which counts as
    // the home grid. Making one here would put a game state into the loading scene, whose start shows the banner there.
    private static State CurrentState => GameManager.Existing is { } game ? game.currentState : State.Home;

    private IronSourceControl IronSource => _ironSource ?? throw new InvalidOperationException("The ads manager has no mediation controller on its object or below it.");

    private AdmobControl Admob => _admob ?? throw new InvalidOperationException("The ads manager has no app-open controller on its object or below it.");

    /// <summary>The stored ad time stamp as text; the text of 1 January 1990 when none is stored.</summary>
    public static string GetTimeShowAds() =>
        Settings.GetString(PrefInfo.TimeToShowAdsKey, PrefInfo.FormatTime(PrefInfo.DefaultTimeShowAds));

    /// <summary>Stores the current local date and time as the ad time stamp.</summary>
    public static void SetTimeShowAds() => PrefInfo.SetTimeShowAds();

    /// <summary>Starts both controllers' services and stamps the start of the interstitial pause.</summary>
    public void Init()
    {
        Log.Warning("<color=orange> ADS MANAGER: Start init </color>");
        IronSource.Init(this);
        Admob.Init(this);
        SetTimeShowAds();
        Log.Info("<color=cyan> TimeToShowAds: " + GetTimeShowAds() + " </color>");
    }

    /// <summary>True once the pause since the stamp has lasted the limit; an unreadable stamp counts as 1 January 1990.</summary>
    public bool IsAllowShowInterstitial()
    {
        var elapsed = (Time.LocalNow - PrefInfo.GetTimeShowAds()).TotalSeconds;
        return elapsed >= consecutiveInterAdShowTimeLimit;
    }

    /// <summary>Registers the manager and finds its two controllers on its object or below it.</summary>
    protected override void OnCreate()
    {
        Instance = this;
        _ironSource = GetComponentInChildren<IronSourceControl>();
        _admob = GetComponentInChildren<AdmobControl>();
    }

    private static string TrueFalse(bool value) => value ? "True" : "False";

    private void LogAnalyticsEvent(string eventName) =>
        AnalyticsEvents.SendOrWarn(Analytics, eventName, "ADS MANAGER: no analytics manager; " + eventName + " was not sent");

    private static void OpenVideoNotReadyPanel()
    {
        var panel = VideoNotReadyPanel.Instance;
        if (panel == null)
        {
            Log.Warning("ADS MANAGER: no video-not-ready panel to open");
            return;
        }

        panel.Enable();
    }
}
