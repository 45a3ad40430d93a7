namespace MonsterPrank.Platform.Ads.Mediation;

/// <summary>What the mediation service tells about the ad an event concerns.</summary>
/// <param name="AdUnit">The kind of ad: "banner", "interstitial" or "rewarded_video".</param>
/// <param name="AdNetwork">The ad network that served it.</param>
/// <param name="InstanceName">The network instance that served it.</param>
public sealed record MediationAdInfo(string AdUnit, string AdNetwork, string InstanceName);
