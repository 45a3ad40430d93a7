using System.Globalization;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads.MobileAds;

namespace Vantel;

/// <summary>
/// The app-open ad controller: starts the mobile ads service, loads one app-open ad at a time, knows whether it is
/// still usable (4 hours after its load it is not), shows it when the ads manager asks, reports its events to the
/// manager on the main thread and asks for an app-open ad each time the app returns to the foreground — except
/// before the first app-open cycle of the run has ended, and before the loading screen's request has been answered
/// (a request of its own would take that request's answer slot and leave the loading screen waiting for good).
/// </summary>
public sealed class AdmobControl : Component
{
    private static readonly TimeSpan _adLifetime = TimeSpan.FromHours(4);

    /// <summary>The ad unit used for loading; set in the scene data, replaced by <see cref="appOpenAdTestID"/> when testing.</summary>
    public string androidAppOpenAdID = "";

    /// <summary>Set in the scene data: load from the service's test ad unit.</summary>
    public bool testAppOpenAd;

    /// <summary>The service's published test unit for app-open ads.</summary>
    public string appOpenAdTestID = MobileAdsService.TestAppOpenAdUnitId;

    private AdsManager? _adsManager;
    private AppOpenAd? _appOpenAd;
    private DateTime _expireTime;
    private bool _isFirstTimeOpenApp = true;
    private Action<AppState>? _appStateHandler;

    /// <summary>True when an ad is loaded, the service can show it, and its 4 hours have not run out.</summary>
    public bool IsOpenAdAvailable => _appOpenAd is not null && _appOpenAd.CanShowAd() && Time.LocalNow < _expireTime;

    private static MobileAdsService MobileAds =>
        PlatformServices.Installed.Ads.MobileAds;

    private AdsManager Manager => _adsManager ?? throw new InvalidOperationException("The app-open controller has not been started with Init.");

    /// <summary>Starts the mobile ads service; once it has started, the manager is asked to load an app-open ad.</summary>
    public void Init(AdsManager adsManager)
    {
        Log.Warning("Admob: Start init!");
        _adsManager = adsManager;
        if (testAppOpenAd)
        {
            Log.Warning("Admob: Is using Android app open ad test");
            androidAppOpenAdID = appOpenAdTestID;
        }

        MobileAds.Initialize(MainThreadRelay.To(() =>
        {
            Log.Warning("Admob: Init complete!");
            Manager.LoadAppOpenAd();
        }));
    }

    /// <summary>Destroys the ad held, if any, and loads a new one.</summary>
    public void LoadAppOpenAd()
    {
        if (_appOpenAd is not null)
        {
            Log.Warning("Admob: Destroy current app open ad");
            _appOpenAd.Destroy();
            _appOpenAd = null;
        }

        Log.Warning("Admob: Loading the app open ad");
        MobileAds.LoadAppOpenAd(androidAppOpenAdID, ScreenOrientation.Portrait, new AdRequest(), MainThreadRelay.To<AppOpenAd?, AdError?>(OnAppOpenAdLoaded));
    }

    /// <summary>Shows the loaded ad; the manager asks only after <see cref="IsOpenAdAvailable"/> was true.</summary>
    public void ShowAppOpenAd()
    {
        Log.Warning("Admob: Show app open ad");
        _appOpenAd?.Show();
    }

    /// <summary>Listens to the app's trips to the background and back.</summary>
    protected override void OnCreate()
    {
        _appStateHandler = MainThreadRelay.To<AppState>(OnAppStateChanged);
        MobileAds.AppState.AppStateChanged += _appStateHandler;
    }

    /// <summary>Stops listening to the app's trips to the background and back.</summary>
    protected override void OnDestroy()
    {
        if (_appStateHandler is not null && PlatformServices.Current is { } services)
        {
            services.Ads.MobileAds.AppState.AppStateChanged -= _appStateHandler;
        }
    }

    private void OnAppOpenAdLoaded(AppOpenAd? ad, AdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Error("Admob: App open ad failed to load an ad with error: " + (error?.ToString() ?? ""));
            _isFirstTimeOpenApp = false;
            return;
        }

        Log.Warning("Admob: App open ad loaded with response: " + (ad.GetResponseInfo()?.ToString() ?? ""));
        _appOpenAd = ad;
        _expireTime = Time.LocalNow + _adLifetime;
        RegisterEventHandlers(ad);
    }

    private void RegisterEventHandlers(AppOpenAd ad)
    {
        ad.OnAdFullScreenContentOpened += MainThreadRelay.To(() =>
        {
            Log.Info("Admob: App open ad full screen content opened");
            Manager.OnAppOpenAdOpen();
        });
        ad.OnAdFullScreenContentClosed += MainThreadRelay.To(() =>
        {
            Log.Info("Admob: App open ad full screen content closed.");
            Manager.OnAppOpenAdClose();
            _isFirstTimeOpenApp = false;
        });
        ad.OnAdFullScreenContentFailed += MainThreadRelay.To<AdError>(error =>
        {
            Log.Error("Admob: App open ad failed to open full screen content with error " + error.GetMessage());
            Manager.OnAppOpenAdFailed();
            _isFirstTimeOpenApp = false;
        });
        ad.OnAdImpressionRecorded += MainThreadRelay.To(() => Log.Info("Admob: App open ad recorded an impression"));
        ad.OnAdClicked += MainThreadRelay.To(() => Log.Info("Admob: App open ad was clicked"));
        ad.OnAdPaid += MainThreadRelay.To<AdValue>(value =>
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Admob: App open ad paid value: {0}, {1})", value.Value, value.CurrencyCode));
            Manager.OnAppOpenAdPaid(value);
        });
    }

    private void OnAppStateChanged(AppState state)
    {
        Log.Warning("Admob: App State changed to: " + state);
        if (state == AppState.Foreground && !_isFirstTimeOpenApp && Manager.AppOpenRequesterAnswered)
        {
            Manager.ShowAppOpenAd(null);
        }
    }
}
