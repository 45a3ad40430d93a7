namespace MonsterPrank.Platform.Ads.Mediation;

/// <summary>The banner sizes the mediation service offers.</summary>
public enum BannerSize
{
    /// <summary>The standard banner: a strip across the bottom of the phone.</summary>
    Banner,
}
