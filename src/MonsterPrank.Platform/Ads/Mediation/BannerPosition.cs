namespace MonsterPrank.Platform.Ads.Mediation;

/// <summary>Where the mediation service places its banner.</summary>
public enum BannerPosition
{
    /// <summary>Along the bottom edge of the screen.</summary>
    Bottom,
}
