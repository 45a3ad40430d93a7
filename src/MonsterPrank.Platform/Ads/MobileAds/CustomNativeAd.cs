using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// A loaded native ad of a custom template: its assets by name (the picture "MainImage", the texts "Headline" and
/// "Body"); the app shows them as it likes and records the impression itself, which raises the impression and paid
/// events once, on a worker thread.
/// </summary>
public sealed class CustomNativeAd : MobileAd
{
    /// <summary>The name of the template's main picture.</summary>
    public const string MainImageAsset = "MainImage";

    /// <summary>The name of the template's headline.</summary>
    public const string HeadlineAsset = "Headline";

    /// <summary>The name of the template's body text.</summary>
    public const string BodyAsset = "Body";

    private readonly string _templateId;
    private readonly Dictionary<string, Texture> _images;
    private readonly Dictionary<string, string> _texts;
    private int _impressionRecorded;

    internal CustomNativeAd(MobileAdsService service, string adUnitId, ResponseInfo responseInfo, string templateId, Dictionary<string, Texture> images, Dictionary<string, string> texts)
        : base(service, adUnitId, responseInfo)
    {
        _templateId = templateId;
        _images = images;
        _texts = texts;
    }

    /// <summary>The template the ad was made for.</summary>
    public string GetCustomTemplateId() => _templateId;

    /// <summary>The names of the ad's assets, pictures first.</summary>
    public IReadOnlyList<string> GetAvailableAssetNames() => [.. _images.Keys, .. _texts.Keys];

    /// <summary>The picture asset <paramref name="assetName"/>, or none when the ad has no such picture.</summary>
    public Texture? GetTexture2D(string assetName) => _images.GetValueOrDefault(assetName);

    /// <summary>The text asset <paramref name="assetName"/>, or none when the ad has no such text.</summary>
    public string? GetText(string assetName) => _texts.GetValueOrDefault(assetName);

    /// <summary>Records that the ad was shown; only the first call of a live ad counts.</summary>
    public void RecordImpression()
    {
        if (IsDestroyed || Interlocked.Exchange(ref _impressionRecorded, 1) == 1)
        {
            return;
        }

        CountNativeImpression($"MOBILE ADS: custom native ad of template {_templateId}: impression recorded");
    }

    /// <inheritdoc />
    public override string ToString() => $"{{CustomNativeAd: {_templateId}, {GetResponseInfo()}}}";
}
