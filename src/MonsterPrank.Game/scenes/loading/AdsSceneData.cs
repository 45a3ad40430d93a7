using Vantel;

/// <summary>
/// The scene data of the ads manager: its object, the two network controllers on it and the values the authors set
/// on them (the app key, the ad unit, the waits). The loading scene puts it under the boot object.
/// </summary>
public static class AdsSceneData
{
    /// <summary>The app key that identifies the app to the mediation service.</summary>
    private const string MediationAppKey = "mp-desktop-5c1e9a";

    /// <summary>The app's own ad unit for app-open ads.</summary>
    private const string AppOpenAdUnit = "monster-prank/app-open";

    /// <summary>
    /// Builds the "AdsManager" object under <paramref name="parent"/>: the mediation controller, the app-open controller
    /// and the manager, in that order, with their authored values set before any of them is created, so the manager
    /// finds both controllers. Their creation runs now when <paramref name="parent"/> is active, else when it is switched on.
    /// </summary>
    public static AdsManager BuildAdsManager(ScreenObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var holder = new ScreenObject("AdsManager", parent);
        holder.SetActive(false);

        var mediation = holder.AddComponent<IronSourceControl>();
        mediation._androidAppKey = MediationAppKey;

        var appOpen = holder.AddComponent<AdmobControl>();
        appOpen.androidAppOpenAdID = AppOpenAdUnit;
        appOpen.testAppOpenAd = false;

        var manager = holder.AddComponent<AdsManager>();
        manager.adsState = AdsState.AdsProduction;
        manager.interstitialReloadWaitTime = 0.5f;
        manager.rewardedVideoReloadWaitTime = 1f;
        manager.appOpenAdReloadWaitTime = 2f;
        manager.consecutiveInterAdShowTimeLimit = 20f;

        holder.SetActive(true);
        return manager;
    }
}
