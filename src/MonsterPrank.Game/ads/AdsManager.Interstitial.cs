namespace Vantel;

// Interstitials: the request with its pacing and wait, the one answer, and the mediation controller's interstitial events.
public sealed partial class AdsManager
{
    /// <summary>Loads an interstitial, unless ads are unavailable.</summary>
    public void LoadInterstitial() => LoadUnlessUnavailable("ADS MANAGER: Load Interstitial", () => IronSource.LoadInterstitial());

    /// <summary>
    /// Asks for an interstitial. <paramref name="callback"/> gets true once the ad has started showing, false when
    /// none was shown; refused requests answer before this returns.
    /// </summary>
    public void ShowInterstitial(Action<bool>? callback)
    {
        _interstitialCallback = callback;
        Request(_interstitialKind, () => !InternetConnection.HasInternet() || !IsAllowShowInterstitial(), Log.Warning, "ADS MANAGER: Skip Interstitial (no internet or not allow show)");
    }

    /// <summary>Delivers the interstitial answer to the waiting requester, once, and clears its slot.</summary>
    public void OnInterstitialCallback(bool showSuccess)
    {
        Log.Warning("ADS MANAGER: On Interstitial Callback (" + TrueFalse(showSuccess) + ")");
        Deliver(ref _interstitialCallback, showSuccess);
    }

    /// <summary>An interstitial is ready.</summary>
    public void OnInterstitialReady() => MarkReady("ADS MANAGER: On Interstitial Ready", ref readyShowInterstitial);

    /// <summary>An interstitial load failed; another is asked for at once.</summary>
    public void OnInterstitialLoadFailed() => ReloadAfterLoadFailure("ADS MANAGER: On Interstitial Load Failed", ref readyShowInterstitial, LoadInterstitial);

    /// <summary>An interstitial is going up: game time stops and app-open ads are refused.</summary>
    public void OnInterstitialOpen() => FullScreenAdOpened("ADS MANAGER: On Interstitial Open", ref readyShowInterstitial);

    /// <summary>The interstitial was closed: game time runs again, the pause restarts and another is loaded.</summary>
    public void OnInterstitalClose() => FullScreenAdClosed("ADS MANAGER: On Interstital Close", LoadInterstitial);

    /// <summary>The interstitial showed: the requester hears true and another is loaded.</summary>
    public void OnInterstitialShowSucceeded() => FullScreenAdShown("ADS MANAGER: On Interstitial Show Succeeded", FirebaseEvent.ADS_INTERSTITIAL, OnInterstitialCallback, LoadInterstitial);

    /// <summary>
    /// The interstitial could not be shown. No close follows, so game time runs again and app-open ads are allowed
    /// again here; the requester hears false and another is loaded.
    /// </summary>
    public void OnInterstitialShowFailed() => FullScreenAdShowFailed("ADS MANAGER: On Interstitial Show Failed", OnInterstitialCallback, LoadInterstitial);
}
