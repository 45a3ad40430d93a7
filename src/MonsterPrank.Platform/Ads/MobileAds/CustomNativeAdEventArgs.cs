namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>What an ad loader delivers when a custom-template native ad has loaded.</summary>
public sealed class CustomNativeAdEventArgs : EventArgs
{
    internal CustomNativeAdEventArgs(CustomNativeAd customNativeAd) => CustomNativeAd = customNativeAd;

    /// <summary>The ad.</summary>
    public CustomNativeAd CustomNativeAd { get; }
}
