namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// The assets of one native ad as its advertiser supplies them: the texts, a star rating (−1 for none) and the
/// pictures, by path inside the content folder (no icon, and any number of images, is allowed).
/// </summary>
public sealed record NativeAdCreative
{
    /// <summary>Who the ad is for.</summary>
    public required string Advertiser { get; init; }

    /// <summary>The headline.</summary>
    public required string Headline { get; init; }

    /// <summary>The body text, as long as the advertiser wrote it.</summary>
    public string Body { get; init; } = "";

    /// <summary>The price text; may be empty.</summary>
    public string Price { get; init; } = "";

    /// <summary>The call-to-action label.</summary>
    public required string CallToAction { get; init; }

    /// <summary>The star rating from 0 to 5, or −1 when the ad has none.</summary>
    public double Rating { get; init; } = -1;

    /// <summary>The icon's path inside the content folder, or none.</summary>
    public string? IconPath { get; init; }

    /// <summary>The images' paths inside the content folder, main image first; may be empty.</summary>
    public IReadOnlyList<string> ImagePaths { get; init; } = [];
}
