namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>Says what an ad loader loads for its ad unit: native ads, custom-template native ads, or either.</summary>
public sealed class AdLoaderBuilder
{
    private readonly MobileAdsService _service;
    private readonly string _adUnitId;
    private readonly List<string> _templateIds = [];
    private bool _native;

    internal AdLoaderBuilder(MobileAdsService service, string adUnitId)
    {
        _service = service;
        _adUnitId = adUnitId;
    }

    /// <summary>The loader loads native ads.</summary>
    public AdLoaderBuilder ForNativeAd()
    {
        _native = true;
        return this;
    }

    /// <summary>The loader loads native ads of the custom template <paramref name="templateId"/>.</summary>
    public AdLoaderBuilder ForCustomNativeAd(string templateId)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(templateId);
        _templateIds.Add(templateId);
        return this;
    }

    /// <summary>The loader; it must load at least one kind of ad.</summary>
    public AdLoader Build() => _native || _templateIds.Count > 0
        ? new AdLoader(_service, _adUnitId, _native, [.. _templateIds])
        : throw new InvalidOperationException("An ad loader must load native ads, custom-template native ads or both.");
}
