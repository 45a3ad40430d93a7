using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Timing;

namespace Vantel;

// Interstitials: the request with its pacing and wait, the one answer, and the mediation controller's interstitial events.
public sealed partial class AdsManager
{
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
}
