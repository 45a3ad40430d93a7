namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>What an ad loader delivers when a load brought no ad.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    internal AdFailedToLoadEventArgs(AdError loadAdError) => LoadAdError = loadAdError;

    /// <summary>Why no ad came.</summary>
    public AdError LoadAdError { get; }
}
