using System.Globalization;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads.Mediation;
using MonsterPrank.Platform.Analytics;
using MonsterPrank.Platform.Attribution;

namespace Vantel;

/// <summary>
/// The only code that talks to the ad mediation service: it starts the service, turns the ads manager's load, show
/// and hide requests into the service's calls, and turns every event of the service (raised on the service's own
/// thread) into a call of the manager on the main thread. It also reports each impression's revenue and passes the
/// app's pause and resume on to the service.
/// </summary>
public sealed class IronSourceControl : Component, IAdsController
{
    /// <summary>The app key that identifies the app to the mediation service; set in the scene data.</summary>
    internal string _androidAppKey = "";

    private AdsManager? _adsManager;

    private static MediationService Mediation =>
        PlatformServices.Installed.Ads.Mediation;

    private AdsManager Manager => _adsManager ?? throw new InvalidOperationException("The mediation controller has not been started with Init.");

    /// <summary>Starts the mediation service with the app key, sets consent and metadata, and subscribes to its events.</summary>
    public void Init(AdsManager adsManager)
    {
        Log.Warning("IronSource: Start init!!!");
        _adsManager = adsManager;
        Log.Info("IronSource: IronSource.Agent.init(" + _androidAppKey + ")");
        var mediation = Mediation;
        mediation.Init(_androidAppKey);
        mediation.SetConsent(true);
        mediation.ShouldTrackNetworkState(true);
        mediation.ValidateIntegration();
        mediation.SetMetaData("do_not_sell", "false");
        mediation.SetMetaData("Facebook_IS_CacheFlag", "IMAGE");
        mediation.InitializationCompleted += MainThreadRelay.To(OnSdkInitializationCompletedEvent);
        mediation.ImpressionDataReady += MainThreadRelay.To<ImpressionData?>(OnImpressionDataReadyEvent);
        RegisterBannerEvents(mediation);
        RegisterInterstitialEvents(mediation);
        RegisterRewardedVideoEvents(mediation);
    }

    /// <summary>Loads a standard banner at the bottom of the screen.</summary>
    public void LoadBanner() => AgentCall("loadBanner", () => Mediation.LoadBanner(BannerSize.Banner, BannerPosition.Bottom));

    /// <summary>Displays the banner.</summary>
    public void ShowBanner() => AgentCall("displayBanner", () => Mediation.DisplayBanner());

    /// <summary>Hides the banner.</summary>
    public void HideBanner() => AgentCall("hideBanner", () => Mediation.HideBanner());

    /// <summary>Loads an interstitial.</summary>
    public void LoadInterstitial() => AgentCall("loadInterstitial", () => Mediation.LoadInterstitial());

    /// <summary>Shows the ready interstitial and tells the manager at once that it is open; without one, answers false.</summary>
    public void ShowInterstitial() =>
        ShowIfReady("Interstitial", () => Mediation.IsInterstitialReady(), () => Mediation.ShowInterstitial(), () => Manager.OnInterstitialOpen(), () => Manager.OnInterstitialCallback(false));

    /// <summary>Loads a rewarded video.</summary>
    public void LoadRewardedVideo() => AgentCall("loadRewardedVideo", () => Mediation.LoadRewardedVideo());

    /// <summary>Shows the available rewarded video and tells the manager at once that it is open; without one, answers false.</summary>
    public void ShowRewardedVideo() =>
        ShowIfReady("RewardedVideo", () => Mediation.IsRewardedVideoAvailable(), () => Mediation.ShowRewardedVideo(), () => Manager.OnRewardedVideoOpen(), () => Manager.OnRewardedVideoCallback(false));

    /// <summary>Nothing: app-open ads come from the app-open controller.</summary>
    public void LoadAppOpenAd()
    {
    }

    /// <summary>Nothing: app-open ads come from the app-open controller.</summary>
    public void ShowAppOpenAd()
    {
    }

    /// <summary>Tells the mediation service that the app went to the background or came back.</summary>
    protected override void OnPause(bool paused)
    {
        Log.Info("IronSource: IronSource.Agent.onApplicationPause(" + (paused ? "True" : "False") + ")");
        Mediation.OnApplicationPause(paused);
    }

    // Every call into the service is logged as the service's own agent call.
    private static void AgentCall(string call, Action action)
    {
        Log.Info("IronSource: IronSource.Agent." + call);
        action();
    }

    // The show steps the interstitial and the rewarded video share; kind is the name the log lines give it.
    private static void ShowIfReady(string kind, Func<bool> isReady, Action show, Action opened, Action notReady)
    {
        Log.Warning("IronSource: Show" + kind);
        if (isReady())
        {
            AgentCall("show" + kind, show);
            opened();
        }
        else
        {
            Log.Error("IronSource: " + kind + " not ready");
            notReady();
        }
    }

    // An event that the manager hears of: its line is logged, then the manager's handler runs.
    private static void LogThen(string logLine, Action managerHandler)
    {
        Log.Info(logLine);
        managerHandler();
    }

    private static string Text(MediationError error, string format) =>
        string.Format(CultureInfo.InvariantCulture, format, error.Code, error.Description);

    private static void SendRevenueToFirebase(ImpressionData? impressionData)
    {
        Log.Info("IronSource:  ImpressionSuccessEvent impressionData = " + (impressionData?.ToString() ?? ""));
        if (impressionData is null)
        {
            return;
        }

        AdRevenueReport.SendEvent(
            new AnalyticsParameter("ad_platform", "ironSource"),
            new AnalyticsParameter("ad_source", impressionData.AdNetwork),
            new AnalyticsParameter("ad_unit_name", impressionData.AdUnit),
            new AnalyticsParameter("ad_format", impressionData.InstanceName),
            new AnalyticsParameter("currency", "USD"),
            new AnalyticsParameter("value", impressionData.Revenue ?? 0));
    }

    private static void SendRevenueToAdjust(ImpressionData? impressionData)
    {
        if (impressionData is null)
        {
            return;
        }

        var record = new AdRevenue("ironsource_sdk");
        record.SetRevenue(impressionData.Revenue ?? 0, "USD");
        record.AdRevenueNetwork = impressionData.AdNetwork;
        record.AdRevenueUnit = impressionData.AdUnit;
        record.AdRevenuePlacement = impressionData.Placement;
        AdRevenueReport.Track(record);
    }

    private void RegisterBannerEvents(MediationService mediation)
    {
        mediation.BannerLoaded += MainThreadRelay.To<MediationAdInfo>(BannerOnAdLoadedEvent);
        mediation.BannerLoadFailed += MainThreadRelay.To<MediationError>(BannerOnAdLoadFailedEvent);
        mediation.BannerClicked += MainThreadRelay.To<MediationAdInfo>(BannerOnAdClickedEvent);
        mediation.BannerScreenPresented += MainThreadRelay.To<MediationAdInfo>(BannerOnAdScreenPresentedEvent);
        mediation.BannerScreenDismissed += MainThreadRelay.To<MediationAdInfo>(BannerOnAdScreenDismissedEvent);
        mediation.BannerLeftApplication += MainThreadRelay.To<MediationAdInfo>(BannerOnAdLeftApplicationEvent);
    }

    private void RegisterInterstitialEvents(MediationService mediation)
    {
        mediation.InterstitialReady += MainThreadRelay.To<MediationAdInfo>(InterstitialOnAdReadyEvent);
        mediation.InterstitialLoadFailed += MainThreadRelay.To<MediationError>(InterstitialOnAdLoadFailed);
        mediation.InterstitialOpened += MainThreadRelay.To<MediationAdInfo>(InterstitialOnAdOpenedEvent);
        mediation.InterstitialClosed += MainThreadRelay.To<MediationAdInfo>(InterstitialOnAdClosedEvent);
        mediation.InterstitialShowSucceeded += MainThreadRelay.To<MediationAdInfo>(InterstitialOnAdShowSucceededEvent);
        mediation.InterstitialShowFailed += MainThreadRelay.To<MediationError, MediationAdInfo>(InterstitialOnAdShowFailedEvent);
        mediation.InterstitialClicked += MainThreadRelay.To<MediationAdInfo>(InterstitialOnAdClickedEvent);
    }

    private void RegisterRewardedVideoEvents(MediationService mediation)
    {
        mediation.RewardedVideoAvailable += MainThreadRelay.To<MediationAdInfo>(RewardedVideoOnAdAvailable);
        mediation.RewardedVideoUnavailable += MainThreadRelay.To(RewardedVideoOnAdUnavailable);
        mediation.RewardedVideoOpened += MainThreadRelay.To<MediationAdInfo>(RewardedVideoOnAdOpenedEvent);
        mediation.RewardedVideoClosed += MainThreadRelay.To<MediationAdInfo>(RewardedVideoOnAdClosedEvent);
        mediation.RewardedVideoRewarded += MainThreadRelay.To<RewardPlacement, MediationAdInfo>(RewardedVideoOnAdRewardedEvent);
        mediation.RewardedVideoShowFailed += MainThreadRelay.To<MediationError, MediationAdInfo>(RewardedVideoOnAdShowFailedEvent);
        mediation.RewardedVideoClicked += MainThreadRelay.To<RewardPlacement, MediationAdInfo>(RewardedVideoOnAdClickedEvent);
    }

    private void OnSdkInitializationCompletedEvent()
    {
        Log.Warning("IronSource: Init complete!");
        Manager.LoadBanner();
        Manager.LoadInterstitial();
        Manager.LoadRewardedVideo();
    }

    private void OnImpressionDataReadyEvent(ImpressionData? impressionData)
    {
        SendRevenueToFirebase(impressionData);
        SendRevenueToAdjust(impressionData);
    }

    private void BannerOnAdLoadedEvent(MediationAdInfo adInfo) => LogThen("IronSource: I got BannerOnAdLoadedEvent", Manager.OnBannerLoaded);

    private void BannerOnAdLoadFailedEvent(MediationError error)
    {
        Log.Error("IronSource: I got BannerOnAdLoadFailedEvent: " + error.Code.ToString(CultureInfo.InvariantCulture) + ", description : " + error.Description);
        Manager.OnBannerFailedToLoad();
    }

    private void BannerOnAdClickedEvent(MediationAdInfo adInfo) => Log.Info("IronSource: I got BannerOnAdClickedEvent");

    private void BannerOnAdScreenPresentedEvent(MediationAdInfo adInfo) => Log.Info("IronSource: I got BannerOnAdScreenPresentedEvent");

    private void BannerOnAdScreenDismissedEvent(MediationAdInfo adInfo) => Log.Info("IronSource: I got BannerOnAdScreenDismissedEvent");

    private void BannerOnAdLeftApplicationEvent(MediationAdInfo adInfo) => Log.Info("IronSource: I got BannerOnAdLeftApplicationEvent");

    private void InterstitialOnAdReadyEvent(MediationAdInfo adInfo) => LogThen("IronSource: I got InterstitialOnAdReadyEvent", Manager.OnInterstitialReady);

    private void InterstitialOnAdLoadFailed(MediationError error)
    {
        Log.Error(Text(error, "IronSource: I got InterstitialOnAdLoadFailed (code: {0}, description: {1})"));
        Manager.OnInterstitialLoadFailed();
    }

    private void InterstitialOnAdOpenedEvent(MediationAdInfo adInfo) => Log.Info("IronSource: I got InterstitialOnAdOpenedEvent");

    private void InterstitialOnAdClosedEvent(MediationAdInfo adInfo) => LogThen("IronSource: I got InterstitialOnAdClosedEvent", Manager.OnInterstitalClose);

    private void InterstitialOnAdShowSucceededEvent(MediationAdInfo adInfo) => LogThen("IronSource: I got InterstitialOnAdShowSucceededEvent", Manager.OnInterstitialShowSucceeded);

    private void InterstitialOnAdShowFailedEvent(MediationError error, MediationAdInfo adInfo)
    {
        Log.Error(Text(error, "IronSource: I got InterstitialOnAdShowFailedEvent (code: {0}, description: {1})"));
        Manager.OnInterstitialShowFailed();
    }

    private void InterstitialOnAdClickedEvent(MediationAdInfo adInfo) => Log.Info("IronSource: I got InterstitialOnAdClickedEvent");

    private void RewardedVideoOnAdAvailable(MediationAdInfo adInfo) => LogThen("IronSource: I got RewardedVideoOnAdAvailable", Manager.OnRewardedVideoAvailable);

    private void RewardedVideoOnAdUnavailable() => LogThen("IronSource: I got RewardedVideoOnAdUnavailable", Manager.OnRewardedVideoUnavailable);

    private void RewardedVideoOnAdOpenedEvent(MediationAdInfo adInfo) => Log.Info("IronSource: I got RewardedVideoOnAdOpenedEvent");

    private void RewardedVideoOnAdClosedEvent(MediationAdInfo adInfo) => LogThen("IronSource: I got RewardedVideoOnAdClosedEvent", Manager.OnRewardedVideoClose);

    private void RewardedVideoOnAdRewardedEvent(RewardPlacement placement, MediationAdInfo adInfo)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "IronSource: I got RewardedVideoOnAdRewardedEvent (name = {0}, amount = {1})", placement.RewardName, placement.RewardAmount));
        Manager.OnRewardedVideoShowSucceeded();
    }

    private void RewardedVideoOnAdShowFailedEvent(MediationError error, MediationAdInfo adInfo)
    {
        Log.Error(Text(error, "IronSource: I got RewardedVideoOnAdShowFailedEvent (code: {0}, description: {1})"));
        Manager.OnRewardedVideoShowFailed();
    }

    private void RewardedVideoOnAdClickedEvent(RewardPlacement placement, MediationAdInfo adInfo) =>
        Log.Info("IronSource: I got RewardedVideoOnAdClickedEvent (placement = " + placement.PlacementName + ")");
}
