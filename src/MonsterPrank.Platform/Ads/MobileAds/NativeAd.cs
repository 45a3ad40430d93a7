using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Platform.Ads.MobileAds;

/// <summary>
/// A loaded native ad: its assets for the app to lay out, and the registration of the app's elements that show them.
/// The first time one of the registered elements is on the screen, the service counts an impression and raises the
/// paid event (both on a worker thread). Registration touches the scene, so it is done on the main thread.
/// </summary>
public sealed class NativeAd : MobileAd
{
    private readonly NativeAdCreative _creative;
    private readonly Texture? _icon;
    private readonly Texture? _adChoicesLogo;
    private readonly IReadOnlyList<Texture> _images;
    private readonly List<ScreenObject> _registered = [];
    private bool _awaitingImpression;

    internal NativeAd(MobileAdsService service, string adUnitId, ResponseInfo responseInfo, NativeAdCreative creative, Texture? icon, IReadOnlyList<Texture> images, Texture? adChoicesLogo)
        : base(service, adUnitId, responseInfo)
    {
        _creative = creative;
        _icon = icon;
        _images = images;
        _adChoicesLogo = adChoicesLogo;
    }

    /// <summary>The headline.</summary>
    public string GetHeadlineText() => _creative.Headline;

    /// <summary>The body text, whole.</summary>
    public string GetBodyText() => _creative.Body;

    /// <summary>The call-to-action label.</summary>
    public string GetCallToActionText() => _creative.CallToAction;

    /// <summary>The price text; may be empty.</summary>
    public string GetPrice() => _creative.Price;

    /// <summary>Who the ad is for.</summary>
    public string GetAdvertiserText() => _creative.Advertiser;

    /// <summary>The star rating from 0 to 5, or −1 when the ad has none.</summary>
    public double GetStarRating() => _creative.Rating;

    /// <summary>The icon, or none when the ad has no icon.</summary>
    public Texture? GetIconTexture() => _icon;

    /// <summary>The ad-choices logo that must be shown beside the ad, or none.</summary>
    public Texture? GetAdChoicesLogoTexture() => _adChoicesLogo;

    /// <summary>The ad's images, main image first; empty when the ad has none.</summary>
    public IReadOnlyList<Texture> GetImageTextures() => _images;

    /// <summary>Registers the element that shows the icon; false when it is refused.</summary>
    public bool RegisterIconImageObject(ScreenObject element) => Register([element]);

    /// <summary>Registers the element that shows the ad-choices logo; false when it is refused.</summary>
    public bool RegisterAdChoicesLogoObject(ScreenObject element) => Register([element]);

    /// <summary>Registers the element that shows the headline; false when it is refused.</summary>
    public bool RegisterHeadlineTextObject(ScreenObject element) => Register([element]);

    /// <summary>Registers the element that shows the body text; false when it is refused.</summary>
    public bool RegisterBodyTextObject(ScreenObject element) => Register([element]);

    /// <summary>Registers the element that shows the price; false when it is refused.</summary>
    public bool RegisterPriceObject(ScreenObject element) => Register([element]);

    /// <summary>Registers the element that shows the call to action; false when it is refused.</summary>
    public bool RegisterCallToActionObject(ScreenObject element) => Register([element]);

    /// <summary>Registers the elements that show the images, all or none; false when they are refused.</summary>
    public bool RegisterImageObjects(IReadOnlyList<ScreenObject> elements)
    {
        ArgumentNullException.ThrowIfNull(elements);
        return Register(elements);
    }

    /// <inheritdoc />
    public override string ToString() => $"{{NativeAd: {_creative.Advertiser}, {GetResponseInfo()}}}";

    /// <summary>True when a registered element is active and at least partly on the reference screen.</summary>
    internal bool HasElementOnScreen()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var element in _registered)
        {
            if (element == null || !element.ActiveInHierarchy || element.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            rect.GetWorldCorners(corners);
            var low = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var high = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            if (high.X > low.X && high.Y > low.Y && high.X > 0 && high.Y > 0 && low.X < Screen.Width && low.Y < Screen.Height)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Counts the impression: what it earned is decided now, the events are raised on a worker thread.</summary>
    internal void RecordImpression() => CountNativeImpression($"MOBILE ADS: native ad of {_creative.Advertiser} on the screen: impression counted");

    // An element is refused when the ad is gone, when it is gone or is not a UI element, or when the dice say so.
    private bool Register(IReadOnlyList<ScreenObject> elements)
    {
        if (IsDestroyed || elements.Count == 0)
        {
            return false;
        }

        foreach (var element in elements)
        {
            if (element == null || element.GetComponent<RectTransform>() is null)
            {
                return false;
            }
        }

        if (Service.Dice.DecideRegistrationFails())
        {
            return false;
        }

        _registered.AddRange(elements);
        if (!_awaitingImpression)
        {
            _awaitingImpression = true;
            Service.Stage.AwaitImpression(this);
        }

        return true;
    }
}
