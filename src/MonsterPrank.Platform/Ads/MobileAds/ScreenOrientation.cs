namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>The screen orientation an ad is loaded for.</summary>
public enum ScreenOrientation
{
    /// <summary>Upright: taller than wide.</summary>
    Portrait,
}
