namespace Vantel;

/// <summary>What a network controller offers the ads manager.</summary>
public interface IAdsController
{
    /// <summary>Starts the network's service and remembers the manager to report to.</summary>
    void Init(AdsManager adsManager);

    /// <summary>Loads a banner.</summary>
    void LoadBanner();

    /// <summary>Displays the banner.</summary>
    void ShowBanner();

    /// <summary>Hides the banner.</summary>
    void HideBanner();

    /// <summary>Loads an interstitial.</summary>
    void LoadInterstitial();

    /// <summary>Shows the loaded interstitial, or answers false through the manager.</summary>
    void ShowInterstitial();

    /// <summary>Loads a rewarded video.</summary>
    void LoadRewardedVideo();

    /// <summary>Shows the loaded rewarded video, or answers false through the manager.</summary>
    void ShowRewardedVideo();

    /// <summary>Loads an app-open ad.</summary>
    void LoadAppOpenAd();

    /// <summary>Shows the loaded app-open ad.</summary>
    void ShowAppOpenAd();
}
