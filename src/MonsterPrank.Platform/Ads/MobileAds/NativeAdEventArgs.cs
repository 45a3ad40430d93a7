namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>What an ad loader delivers when a native ad has loaded.</summary>
public sealed class NativeAdEventArgs : EventArgs
{
    internal NativeAdEventArgs(NativeAd nativeAd) => NativeAd = nativeAd;

    /// <summary>The ad.</summary>
    public NativeAd NativeAd { get; }
}
