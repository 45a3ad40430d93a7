namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>The sample creatives the stand-in serves native ads from, and the ad-choices logo shown beside every one.</summary>
/// <param name="Creatives">The usable creatives, in the file's order.</param>
/// <param name="AdChoicesLogoPath">The logo's path inside the content folder, or none.</param>
internal sealed record NativeAdSamples(IReadOnlyList<NativeAdCreative> Creatives, string? AdChoicesLogoPath);
