using MonsterPrank.Engine;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// Loads native ads for one ad unit (see <see cref="AdLoaderBuilder"/>). Each load ends, after a delay from the ad
/// profile on the host clock, with one ad or one failure, raised on a worker thread; a loader built for both kinds
/// brings a plain native ad. The ads are made from the sample creatives of the content folder (or the ad script's).
/// </summary>
public sealed class AdLoader
{
    private readonly MobileAdsService _service;
    private readonly bool _native;
    private readonly string[] _templateIds;

    internal AdLoader(MobileAdsService service, string adUnitId, bool native, string[] templateIds)
    {
        _service = service;
        AdUnitId = adUnitId;
        _native = native;
        _templateIds = templateIds;
    }

    /// <summary>Raised with the ad when a native ad has loaded.</summary>
    public event EventHandler<NativeAdEventArgs>? OnNativeAdLoaded;

    /// <summary>Raised with the ad when a custom-template native ad has loaded.</summary>
    public event EventHandler<CustomNativeAdEventArgs>? OnCustomNativeAdLoaded;

    /// <summary>Raised with the error when a load brought no ad.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>The ad unit the loader loads for.</summary>
    public string AdUnitId { get; }

    /// <summary>Starts one load; main thread (the ads are made from the running engine's content).</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var content = GameEngine.Current?.Content;
        if (!_service.IsInitialized)
        {
            Fail(AdErrorCodes.NotInitialized, "The mobile ads service is not initialised yet.");
            return;
        }

        if (string.IsNullOrWhiteSpace(AdUnitId))
        {
            Fail(AdErrorCodes.InvalidRequest, "The ad unit is empty.");
            return;
        }

        if (content is null)
        {
            Fail(AdErrorCodes.InternalError, "No running engine holds the sample creatives.");
            return;
        }

        var load = _service.Dice.DecideLoad(AdFormat.Native);
        _service.Callbacks.Later(load.Delay, () =>
        {
            if (load.Fills)
            {
                Deliver(content);
            }
            else
            {
                Raise(OnAdFailedToLoad, new AdFailedToLoadEventArgs(new AdError(AdErrorCodes.NoFill, "No fill.")));
            }
        });
    }

    private void Fail(int code, string message) =>
        _service.Callbacks.Later(() => Raise(OnAdFailedToLoad, new AdFailedToLoadEventArgs(new AdError(code, message))));

    private void Deliver(ContentFolder content)
    {
        var hasSamples = _service.NativeSamples.TryGet(content, out var samples, out var problem);
        NativeAdCreative creative;
        if (_service.Dice.Script.TryTakeNativeCreative(out var scripted))
        {
            creative = scripted;
        }
        else if (hasSamples)
        {
            creative = _service.Dice.Pick(samples.Creatives);
        }
        else
        {
            Raise(OnAdFailedToLoad, new AdFailedToLoadEventArgs(new AdError(AdErrorCodes.InternalError, problem)));
            return;
        }

        var response = _service.NewResponseInfo();
        Texture? icon = creative.IconPath is null ? null : content.LoadTexture(creative.IconPath);
        Texture[] images = [.. creative.ImagePaths.Select(content.LoadTexture)];
        if (_native)
        {
            var logo = samples.AdChoicesLogoPath is null ? null : content.LoadTexture(samples.AdChoicesLogoPath);
            var ad = new NativeAd(_service, AdUnitId, response, creative, icon, images, logo);
            Raise(OnNativeAdLoaded, new NativeAdEventArgs(ad));
            return;
        }

        var pictures = new Dictionary<string, Texture>(StringComparer.Ordinal);
        if ((images.Length > 0 ? images[0] : icon) is { } main)
        {
            pictures[CustomNativeAd.MainImageAsset] = main;
        }

        var texts = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [CustomNativeAd.HeadlineAsset] = creative.Headline,
            [CustomNativeAd.BodyAsset] = creative.Body,
        };
        var template = _service.Dice.Pick(_templateIds);
        Raise(OnCustomNativeAdLoaded, new CustomNativeAdEventArgs(new CustomNativeAd(_service, AdUnitId, response, template, pictures, texts)));
    }

    private void Raise<T>(EventHandler<T>? handler, T args) => _service.Callbacks.Raise(() => handler?.Invoke(this, args));
}
