using System.Globalization;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Platform.Ads.MobileAds;

namespace Vantel;

/// <summary>
/// The one place through which the app asks for ads: it decides whether an ad may be shown now, whether one is ready
/// and how long to wait for one, and gives each requester at most one yes/no answer. Banner, interstitial and rewarded
/// video go through the mediation controller, app-open ads through the app-open controller; their events come back
/// here, where readiness is tracked, ads are reloaded, game time is frozen during interstitials and rewarded videos,
/// and the ad time stamp of the interstitial pause is kept.
/// </summary>
public sealed class AdsManager : Component
{
    private const float PollSeconds = 0.1f;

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

    private IronSourceControl? _ironSource;
    private AdmobControl? _admob;
    private Action<bool>? _interstitialCallback;
    private Action<bool>? _rewardedVideoCallback;
    private Action<bool>? _appOpenAdCallback;
    private bool _bannerWaiting;

    /// <summary>The live manager, the most recently created one.</summary>
    public static AdsManager? Instance { get; private set; }

    /// <summary>
    /// True once an app-open requester has had its answer. The first one is the loading screen, so until then the
    /// start-up request is still waiting and nothing else may take its answer slot.
    /// </summary>
    public bool AppOpenRequesterAnswered { get; private set; }

    /// <summary>True while there is no network or every ad is switched off.</summary>
    public bool AdsUnavailable => !InternetConnection.HasInternet() || adsState == AdsState.UnlockAll;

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

    /// <summary>Loads a banner, unless ads are unavailable.</summary>
    public void LoadBanner()
    {
        if (AdsUnavailable)
        {
            return;
        }

        Log.Warning("ADS MANAGER: Load Banner");
        IronSource.LoadBanner();
    }

    /// <summary>Loads an interstitial, unless ads are unavailable.</summary>
    public void LoadInterstitial()
    {
        if (AdsUnavailable)
        {
            return;
        }

        Log.Warning("ADS MANAGER: Load Interstitial");
        IronSource.LoadInterstitial();
    }

    /// <summary>Loads a rewarded video, unless ads are unavailable.</summary>
    public void LoadRewardedVideo()
    {
        if (AdsUnavailable)
        {
            return;
        }

        Log.Warning("ADS MANAGER: Load Rewarded Video");
        IronSource.LoadRewardedVideo();
    }

    /// <summary>Loads an app-open ad, unless ads are unavailable.</summary>
    public void LoadAppOpenAd()
    {
        if (AdsUnavailable)
        {
            return;
        }

        Log.Warning("ADS MANAGER: Load app open ad");
        Admob.LoadAppOpenAd();
    }

    /// <summary>
    /// Shows the banner, waiting frame by frame for one to load when none has (a request made during that wait joins
    /// it); gives no answer.
    /// </summary>
    public void ShowBanner() => _ = ShowBannerFlow();

    /// <summary>Hides the banner.</summary>
    public void HideBanner()
    {
        Log.Warning("ADS MANAGER: Hide Banner");
        IronSource.HideBanner();
    }

    /// <summary>
    /// Asks for an interstitial. <paramref name="callback"/> gets true once the ad has started showing, false when
    /// none was shown; refused requests answer before this returns.
    /// </summary>
    public void ShowInterstitial(Action<bool>? callback)
    {
        _interstitialCallback = callback;
        if (adsState == AdsState.UnlockAll)
        {
            OnInterstitialCallback(true);
            return;
        }

        if (!InternetConnection.HasInternet() || !IsAllowShowInterstitial())
        {
            Log.Warning("ADS MANAGER: Skip Interstitial (no internet or not allow show)");
            OnInterstitialCallback(false);
            return;
        }

        if (readyShowInterstitial)
        {
            Log.Warning("ADS MANAGER: Ready show Interstitial");
            IronSource.ShowInterstitial();
            return;
        }

        Log.Warning("ADS MANAGER: Reload Interstitial");
        IronSource.LoadInterstitial();
        Log.Warning("ADS MANAGER: Wait until Interstitial ready (no more " + Seconds(interstitialReloadWaitTime) + "s)");
        _ = WaitUntilReady(
            () => readyShowInterstitial,
            () => interstitialReloadWaitTime,
            () =>
            {
                Log.Warning("ADS MANAGER: Ready show Interstitial");
                IronSource.ShowInterstitial();
            },
            () =>
            {
                Log.Error("ADS MANAGER: Not ready show Interstitial");
                OnInterstitialCallback(false);
            });
    }

    /// <summary>
    /// Asks for a rewarded video. <paramref name="callback"/> gets true when the reward was earned, false when no video
    /// was shown; a video closed before its end gives no answer. Refused requests answer before this returns.
    /// </summary>
    public void ShowRewardedVideo(Action<bool>? callback)
    {
        _rewardedVideoCallback = callback;
        if (InternetConnection.Instance is { isTestNoInternet: true })
        {
            Log.Error("ADS MANAGER: is test no internet");
            OnRewardedVideoCallback(false);
            return;
        }

        if (adsState == AdsState.UnlockAll)
        {
            OnRewardedVideoCallback(true);
            return;
        }

        if (!InternetConnection.HasInternet())
        {
            Log.Error("ADS MANAGER: Skip Rewarded Video (no internet)");
            OnRewardedVideoCallback(false);
            return;
        }

        if (!readyShowRewardedVideo)
        {
            Log.Warning("ADS MANAGER: Reload Rewarded Video");
            IronSource.LoadRewardedVideo();
            Log.Warning("ADS MANAGER: Wait until Rewarded Video ready (no more " + Seconds(rewardedVideoReloadWaitTime) + "s)");
        }

        _ = WaitUntilReady(
            () => readyShowRewardedVideo,
            () => rewardedVideoReloadWaitTime,
            () =>
            {
                Log.Warning("ADS MANAGER: Ready show Rewarded Video");
                IronSource.ShowRewardedVideo();
            },
            () =>
            {
                Log.Error("ADS MANAGER: Not ready show Rewarded Video");
                OnRewardedVideoCallback(false);
            });
    }

    /// <summary>
    /// Asks for an app-open ad. <paramref name="callback"/> gets true once a shown ad was closed, false when none was
    /// shown; refused requests answer before this returns.
    /// </summary>
    public void ShowAppOpenAd(Action<bool>? callback)
    {
        _appOpenAdCallback = callback;
        if (adsState == AdsState.UnlockAll)
        {
            OnAppOpenAdCallback(true);
            return;
        }

        if (!allowShowOpenAd || !InternetConnection.HasInternet())
        {
            Log.Warning("ADS MANAGER: Skip app open ad (not allow show or no internet)");
            OnAppOpenAdCallback(false);
            return;
        }

        if (!Admob.IsOpenAdAvailable)
        {
            Log.Warning("ADS MANAGER: Reload app open ad");
            Admob.LoadAppOpenAd();
            Log.Warning("ADS MANAGER: Wait until app open ad ready (no more " + Seconds(appOpenAdReloadWaitTime) + "s)");
        }

        _ = WaitUntilReady(
            () => Admob.IsOpenAdAvailable,
            () => appOpenAdReloadWaitTime,
            ShowAppOpenAdIfAvailable,
            ShowAppOpenAdIfAvailable);
    }

    /// <summary>Delivers the interstitial answer to the waiting requester, once, and clears its slot.</summary>
    public void OnInterstitialCallback(bool showSuccess)
    {
        Log.Warning("ADS MANAGER: On Interstitial Callback (" + TrueFalse(showSuccess) + ")");
        try
        {
            _interstitialCallback?.Invoke(showSuccess);
        }
        finally
        {
            _interstitialCallback = null;
        }
    }

    /// <summary>Delivers the rewarded-video answer, once, and clears its slot; a false answer opens the video-not-ready panel first.</summary>
    public void OnRewardedVideoCallback(bool showSuccess)
    {
        Log.Warning("ADS MANAGER: On Rewarded Callback (" + TrueFalse(showSuccess) + ")");
        if (!showSuccess)
        {
            OpenVideoNotReadyPanel();
        }

        try
        {
            _rewardedVideoCallback?.Invoke(showSuccess);
        }
        finally
        {
            _rewardedVideoCallback = null;
        }
    }

    /// <summary>Delivers the app-open answer, once, and clears its slot.</summary>
    public void OnAppOpenAdCallback(bool showSuccess)
    {
        Log.Warning("ADS MANAGER: On app open ad callback (" + TrueFalse(showSuccess) + ")");
        AppOpenRequesterAnswered |= _appOpenAdCallback is not null;
        try
        {
            _appOpenAdCallback?.Invoke(showSuccess);
        }
        finally
        {
            _appOpenAdCallback = null;
        }
    }

    /// <summary>A banner has loaded; it is hidden at once unless the user is on the home grid.</summary>
    public void OnBannerLoaded()
    {
        Log.Warning("ADS MANAGER: On Banner Loaded");
        readyShowBanner = true;
        if (CurrentState != State.Home)
        {
            HideBanner();
        }
    }

    /// <summary>A banner load failed; another is asked for at once.</summary>
    public void OnBannerFailedToLoad()
    {
        Log.Error("ADS MANAGER: On Banner Failed To Load");
        readyShowBanner = false;
        LoadBanner();
    }

    /// <summary>An interstitial is ready.</summary>
    public void OnInterstitialReady()
    {
        Log.Warning("ADS MANAGER: On Interstitial Ready");
        readyShowInterstitial = true;
    }

    /// <summary>An interstitial load failed; another is asked for at once.</summary>
    public void OnInterstitialLoadFailed()
    {
        Log.Warning("ADS MANAGER: On Interstitial Load Failed");
        readyShowInterstitial = false;
        LoadInterstitial();
    }

    /// <summary>An interstitial is going up: game time stops and app-open ads are refused.</summary>
    public void OnInterstitialOpen()
    {
        Log.Warning("ADS MANAGER: On Interstitial Open");
        Time.TimeScale = 0;
        allowShowOpenAd = false;
        readyShowInterstitial = false;
    }

    /// <summary>The interstitial was closed: game time runs again, the pause restarts and another is loaded.</summary>
    public void OnInterstitalClose()
    {
        Log.Warning("ADS MANAGER: On Interstital Close");
        Time.TimeScale = 1;
        allowShowOpenAd = true;
        PrefInfo.SetTimeShowAds();
        LoadInterstitial();
    }

    /// <summary>The interstitial showed: the requester hears true and another is loaded.</summary>
    public void OnInterstitialShowSucceeded()
    {
        Log.Warning("ADS MANAGER: On Interstitial Show Succeeded");
        LogAnalyticsEvent("ADS_INTERSTITIAL");
        OnInterstitialCallback(true);
        LoadInterstitial();
    }

    /// <summary>
    /// The interstitial could not be shown. No close follows, so game time runs again and app-open ads are allowed
    /// again here; the requester hears false and another is loaded.
    /// </summary>
    public void OnInterstitialShowFailed()
    {
        Log.Warning("ADS MANAGER: On Interstitial Show Failed");
        Time.TimeScale = 1;
        allowShowOpenAd = true;
        OnInterstitialCallback(false);
        LoadInterstitial();
    }

    /// <summary>A rewarded video is available.</summary>
    public void OnRewardedVideoAvailable()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Available");
        readyShowRewardedVideo = true;
    }

    /// <summary>No rewarded video is available; another is asked for at once.</summary>
    public void OnRewardedVideoUnavailable()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Unavailable");
        readyShowRewardedVideo = false;
        LoadRewardedVideo();
    }

    /// <summary>A rewarded video is going up: game time stops and app-open ads are refused.</summary>
    public void OnRewardedVideoOpen()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Open");
        Time.TimeScale = 0;
        readyShowRewardedVideo = false;
        allowShowOpenAd = false;
    }

    /// <summary>The rewarded video was closed: game time runs again, the pause restarts and another is loaded.</summary>
    public void OnRewardedVideoClose()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Close");
        Time.TimeScale = 1;
        allowShowOpenAd = true;
        PrefInfo.SetTimeShowAds();
        LoadRewardedVideo();
    }

    /// <summary>The user earned the reward: the requester hears true and another video is loaded.</summary>
    public void OnRewardedVideoShowSucceeded()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Show Succeeded");
        LogAnalyticsEvent("ADS_REWARD");
        OnRewardedVideoCallback(true);
        LoadRewardedVideo();
    }

    /// <summary>
    /// The rewarded video could not be shown. No close follows, so game time runs again and app-open ads are allowed
    /// again here; the requester hears false and another is loaded.
    /// </summary>
    public void OnRewardedVideoShowFailed()
    {
        Log.Warning("ADS MANAGER: On Rewarded Video Show Failed");
        Time.TimeScale = 1;
        allowShowOpenAd = true;
        OnRewardedVideoCallback(false);
        LoadRewardedVideo();
    }

    /// <summary>An app-open ad is up: other app-open requests are refused.</summary>
    public void OnAppOpenAdOpen()
    {
        Log.Warning("ADS MANAGER: On App Open Ad Open");
        allowShowOpenAd = false;
    }

    /// <summary>The app-open ad was closed: the requester hears true, the pause restarts and another is loaded.</summary>
    public void OnAppOpenAdClose()
    {
        Log.Warning("ADS MANAGER: On App Open Ad Close");
        LogAnalyticsEvent("OPEN_AD");
        PrefInfo.SetTimeShowAds();
        allowShowOpenAd = true;
        OnAppOpenAdCallback(true);
        LoadAppOpenAd();
    }

    /// <summary>The app-open ad could not be shown: the requester hears false, the pause restarts and another is loaded.</summary>
    public void OnAppOpenAdFailed()
    {
        Log.Warning("ADS MANAGER: On App Open Ad Failed");
        PrefInfo.SetTimeShowAds();
        allowShowOpenAd = true;
        OnAppOpenAdCallback(false);
        LoadAppOpenAd();
    }

    /// <summary>An app-open ad earned <paramref name="adValue"/>: it is reported to analytics and attribution.</summary>
    public void OnAppOpenAdPaid(AdValue adValue)
    {
        ArgumentNullException.ThrowIfNull(adValue);
        Log.Warning("ADS MANAGER: On App Open Ad Paid");
        AdRevenueReport.ReportPaid("open_ads", adValue);
    }

    /// <summary>Registers the manager and finds its two controllers on its object or below it.</summary>
    protected override void OnCreate()
    {
        Instance = this;
        _ironSource = GetComponentInChildren<IronSourceControl>();
        _admob = GetComponentInChildren<AdmobControl>();
    }

    private static string TrueFalse(bool value) => value ? "True" : "False";

    private static string Seconds(float limit) => limit.ToString(CultureInfo.InvariantCulture);

    private static void LogAnalyticsEvent(string eventName)
    {
        var analytics = FirebaseManager.Instance;
        if (analytics == null)
        {
            Log.Warning("ADS MANAGER: no analytics manager; " + eventName + " was not sent");
            return;
        }

        analytics.LogEvent(eventName);
    }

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

    // Polls readiness every 100 ms of game time for at most the limit, which is read afresh at each turn.
    private static async Awaitable WaitUntilReady(Func<bool> isReady, Func<float> limit, Action onReady, Action onTimedOut)
    {
        var waitTimeLoadAd = 0f;
        while (true)
        {
            if (isReady())
            {
                onReady();
                return;
            }

            if (!(waitTimeLoadAd < limit()))
            {
                onTimedOut();
                return;
            }

            waitTimeLoadAd += PollSeconds;
            await Wait.Seconds(PollSeconds);
        }
    }

    private async Awaitable ShowBannerFlow()
    {
        if (AdsUnavailable)
        {
            return;
        }

        if (!readyShowBanner)
        {
            // One wait serves every banner request: a request made while it waits joins it.
            if (_bannerWaiting)
            {
                return;
            }

            Log.Warning("ADS MANAGER: Reload Banner");
            IronSource.LoadBanner();
            Log.Warning("ADS MANAGER: Wait until Banner ready");
            _bannerWaiting = true;
            await Wait.Until(() => readyShowBanner);
            _bannerWaiting = false;
        }

        Log.Warning("ADS MANAGER: Show Banner");
        IronSource.ShowBanner();
        if (CurrentState == State.Gameplay)
        {
            HideBanner();
        }
    }

    private void ShowAppOpenAdIfAvailable()
    {
        if (Admob.IsOpenAdAvailable)
        {
            Log.Warning("ADS MANAGER: Ready show app open ad");
            Admob.ShowAppOpenAd();
        }
        else
        {
            Log.Error("ADS MANAGER: Not ready show app open ad");
            OnAppOpenAdCallback(false);
        }
    }
}
