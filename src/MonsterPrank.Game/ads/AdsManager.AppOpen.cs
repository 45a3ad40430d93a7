using MonsterPrank.Platform.Ads.MobileAds;

namespace Vantel;

// App-open ads: the request with its one-slot rule, the one answer, and the app-open controller's events.
public sealed partial class AdsManager
{
    /// <summary>Loads an app-open ad, unless ads are unavailable.</summary>
    public void LoadAppOpenAd() => LoadUnlessUnavailable("ADS MANAGER: Load app open ad", () => Admob.LoadAppOpenAd());

    /// <summary>
    /// Asks for an app-open ad. <paramref name="callback"/> gets true once a shown ad was closed, false when none was
    /// shown; refused requests answer before this returns.
    /// </summary>
    public void ShowAppOpenAd(Action<bool>? callback)
    {
        _appOpenAdCallback = callback;
        Request(_appOpenAdKind, () => !allowShowOpenAd || !InternetConnection.HasInternet(), Log.Warning, "ADS MANAGER: Skip app open ad (not allow show or no internet)");
    }

    /// <summary>Delivers the app-open answer, once, and clears its slot.</summary>
    public void OnAppOpenAdCallback(bool showSuccess)
    {
        Log.Warning("ADS MANAGER: On app open ad callback (" + TrueFalse(showSuccess) + ")");
        AppOpenRequesterAnswered |= _appOpenAdCallback is not null;
        Deliver(ref _appOpenAdCallback, showSuccess);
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
        LogAnalyticsEvent(FirebaseEvent.OPEN_AD);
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
}
