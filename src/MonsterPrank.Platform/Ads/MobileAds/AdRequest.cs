namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>A request for an ad. The default request carries no targeting, which is all the app asks for.</summary>
public sealed class AdRequest
{
}
