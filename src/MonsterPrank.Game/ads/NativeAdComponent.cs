using System.Globalization;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads.MobileAds;
using Vantel;

/// <summary>
/// A native ad view: loads one native ad at a time into its UI elements, registers them with the mobile ads service so
/// that impressions and clicks count, and reports the ad's paid impressions. Every element is optional: one left unset
/// in the scene data is skipped. A subclass decides when the view shows and refreshes (<see cref="TryShow"/>).
/// </summary>
public abstract class NativeAdComponent : Component
{
    /// <summary>The longest body text shown whole, plus one: a text this long or longer is cut.</summary>
    public const int BodyTextLimit = 75;

    private bool _isInit;
    private bool _isRequesting;

    /// <summary>At least one ad has loaded into this view; never reset.</summary>
    public bool ADReadyToShow;

    /// <summary>The area tested for visibility; set in the scene data.</summary>
    public RectTransform? rt;

    /// <summary>The ad unit the view loads from; set in the scene data.</summary>
    public string NativeAdUnitId = "";

    /// <summary>The ad now shown, owned by the view: destroyed when another replaces it.</summary>
    public NativeAd? nativeAd;

    /// <summary>Headline label.</summary>
    public Text? adHeadline;

    /// <summary>Call-to-action label.</summary>
    public Text? adCallToAction;

    /// <summary>Body text label, shortened by <see cref="Compact"/>.</summary>
    public Text? adBodyText;

    /// <summary>Star rating and price label.</summary>
    public Text? ratingAndPrice;

    /// <summary>Main image.</summary>
    public Image? adMainTexture;

    /// <summary>Icon.</summary>
    public RawImage? adIconTexture;

    /// <summary>Ad-choices logo.</summary>
    public RawImage? infoIcon;

    /// <summary>The image textures of the current ad.</summary>
    public List<Texture> adTextures = [];

    /// <summary>The objects registered as the ad's images: the main image's object is appended on every load.</summary>
    public List<ScreenObject> adImages = [];

    /// <summary>Content shown once an ad has loaded.</summary>
    public ScreenObject? adLoaded;

    /// <summary>Placeholder shown until an ad has loaded.</summary>
    public ScreenObject? adLoading;

    /// <summary>Run after each successful load.</summary>
    public List<Action> onAdLoaded = [];

    /// <summary>Run after each failed load.</summary>
    public List<Action> onAdFailedToLoad = [];

    /// <summary>True once the mobile ads service has told this view that it has initialised.</summary>
    public bool IsInitialized => _isInit;

    /// <summary>True while a load request is outstanding.</summary>
    public bool IsRequesting => _isRequesting;

    private static MobileAdsService MobileAds =>
        PlatformServices.Installed.Ads.MobileAds;

    /// <summary>
    /// <paramref name="s"/> as the body label shows it: a text of fewer than <see cref="BodyTextLimit"/> characters
    /// whole, a longer one cut to that many followed by "...".
    /// </summary>
    public static string Compact(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return s.Length < BodyTextLimit ? s : string.Concat(s.AsSpan(0, BodyTextLimit), "...");
    }

    /// <summary>Asks the view to show and refresh; each kind of view decides what that means.</summary>
    public abstract void TryShow();

    /// <summary>The subclass's reaction to a successful load, after the view has been filled.</summary>
    public abstract void AdLoadedHandle();

    /// <summary>The subclass's reaction to a failed load.</summary>
    public abstract void AdFailedLoadHandle();

    /// <summary>Requests a new ad, unless the game state reports no network or a request is outstanding.</summary>
    public void RequestNativeAdHandle()
    {
        if (!GameManager.Instance.CheckInternet() || _isRequesting)
        {
            return;
        }

        _isRequesting = true;
        Log.Info(Name + " Request " + Time.GameSeconds.ToString("0.###", CultureInfo.InvariantCulture));
        RequestNativeAd();
    }

    /// <summary>Starts one load with a new loader for <see cref="NativeAdUnitId"/>, without conditions.</summary>
    public void RequestNativeAd()
    {
        var loader = MobileAds.NewAdLoader(NativeAdUnitId).ForNativeAd().Build();
        var loaded = MainThreadRelay.To<object?, NativeAdEventArgs>(HandleNativeAdLoaded);
        var failed = MainThreadRelay.To<object?, AdFailedToLoadEventArgs>(HandleAdFailedToLoad);
        loader.OnNativeAdLoaded += (sender, args) => loaded(sender, args);
        loader.OnAdFailedToLoad += (sender, args) => failed(sender, args);
        loader.LoadAd(new AdRequest());
    }

    /// <summary>A load failed: logged; the view may request again; no retry of its own.</summary>
    public void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (IsDestroyed)
        {
            return;
        }

        Log.Warning(Name + " Native ad failed to load: " + args.LoadAdError.GetMessage());
        _isRequesting = false;
        Run(onAdFailedToLoad);
    }

    /// <summary>An ad has loaded: it replaces the previous one and fills the view's elements.</summary>
    public void HandleNativeAdLoaded(object? sender, NativeAdEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var ad = args.NativeAd;
        if (IsDestroyed)
        {
            ad.Destroy();
            return;
        }

        _isRequesting = false;
        ADReadyToShow = true;
        if (ScreenObject.ActiveSelf)
        {
            AnalyticsEvents.SendOrWarn("NATIVE_ADS", "NATIVE ADS: no analytics manager; NATIVE_ADS was not sent");
        }

        nativeAd?.Destroy();
        nativeAd = ad;
        ad.OnAdPaid += MainThreadRelay.To<AdValue>(value => OnPaidEvent(ad, value));

        FillIcon(ad);
        FillAdChoices(ad);
        FillHeadline(ad);
        FillBody(ad);
        FillRatingAndPrice(ad);
        FillCallToAction(ad);
        FillMainImage(ad);

        Run(onAdLoaded);
        if (EngineObject.IsAlive(adLoaded))
        {
            adLoaded.SetActive(true);
        }

        if (EngineObject.IsAlive(adLoading))
        {
            adLoading.SetActive(false);
        }
    }

    /// <summary>The current ad earned <paramref name="impressionData"/>: reported to analytics and attribution.</summary>
    public void OnPaidEvent(object? sender, AdValue? impressionData)
    {
        if (impressionData is null)
        {
            Log.Warning("impress data null");
            return;
        }

        Log.Info(impressionData.ToString());
        AdRevenueReport.ReportPaid("native_ads", impressionData);
    }

    /// <summary>True when <see cref="rt"/> is on screen as the main camera sees it.</summary>
    public bool IsVisible() => EngineObject.IsAlive(rt) && Camera.Main is { } camera && rt.IsVisibleFrom(camera);

    /// <summary>True when the view is visible, idle and initialised.</summary>
    public bool CheckRequest() => IsVisible() && !_isRequesting && _isInit;

    /// <summary>
    /// Shows the placeholder (or, without one, hides the view), hides the content, starts the mobile ads service and
    /// subscribes the subclass's reactions. No ad is requested here.
    /// </summary>
    protected override void OnStart()
    {
        if (EngineObject.IsAlive(adLoading))
        {
            adLoading.SetActive(true);
        }
        else
        {
            ScreenObject.SetActive(false);
        }

        if (EngineObject.IsAlive(adLoaded))
        {
            adLoaded.SetActive(false);
        }

        MobileAds.Initialize(MainThreadRelay.To(() =>
        {
            _isInit = true;
            Log.Info(NativeAdUnitId);
        }));
        onAdLoaded.Add(AdLoadedHandle);
        onAdFailedToLoad.Add(AdFailedLoadHandle);
    }

    /// <summary>Releases the ad shown.</summary>
    protected override void OnDestroy() => nativeAd?.Destroy();

    private static void Run(List<Action> callbacks)
    {
        foreach (var callback in callbacks.ToArray())
        {
            callback();
        }
    }

    // No rating (-1) shows nothing; otherwise the rating and the price.
    private static string RatingAndPrice(NativeAd ad)
    {
        var rating = ad.GetStarRating();
        return Math.Abs(rating + 1) < 0.1 ? "" : rating.ToString(CultureInfo.InvariantCulture) + "    " + ad.GetPrice();
    }

    // A missing picture hides its graphic instead of drawing an empty plate where the picture would be.
    private static void ShowTexture(RawImage image, Texture? texture)
    {
        image.Texture = texture;
        image.Enabled = texture is not null;
    }

    // A text asset goes into its label, when the view has one, and the label is registered as that asset.
    private static void FillText(Text? label, Func<string> content, Func<ScreenObject, bool> register, string asset)
    {
        if (!EngineObject.IsAlive(label))
        {
            return;
        }

        label.Content = content();
        Registered(register(label.ScreenObject), asset);
    }

    private static void Registered(bool registered, string asset)
    {
        if (!registered)
        {
            Log.Info("error registering " + asset);
        }
    }

    private void FillIcon(NativeAd ad)
    {
        if (!EngineObject.IsAlive(adIconTexture))
        {
            return;
        }

        ShowTexture(adIconTexture, ad.GetIconTexture());
        Registered(ad.RegisterIconImageObject(adIconTexture.ScreenObject), "icon");
    }

    private void FillAdChoices(NativeAd ad)
    {
        if (!EngineObject.IsAlive(infoIcon))
        {
            return;
        }

        var logo = ad.GetAdChoicesLogoTexture();
        ShowTexture(infoIcon, logo);
        if (logo is not null)
        {
            infoIcon.RectTransform.SizeDelta = new Vector2(logo.Width, logo.Height);
        }

        Registered(ad.RegisterAdChoicesLogoObject(infoIcon.ScreenObject), "ad choices");
    }

    private void FillHeadline(NativeAd ad) => FillText(adHeadline, ad.GetHeadlineText, ad.RegisterHeadlineTextObject, "headline");

    private void FillBody(NativeAd ad) => FillText(adBodyText, () => Compact(ad.GetBodyText()), ad.RegisterBodyTextObject, "body");

    private void FillRatingAndPrice(NativeAd ad) => FillText(ratingAndPrice, () => RatingAndPrice(ad), ad.RegisterPriceObject, "price");

    private void FillCallToAction(NativeAd ad) => FillText(adCallToAction, ad.GetCallToActionText, ad.RegisterCallToActionObject, "call to action");

    // The first image, or the icon when the ad has no image; an ad with neither leaves the main image hidden.
    private void FillMainImage(NativeAd ad)
    {
        adTextures = [.. ad.GetImageTextures()];
        var chosen = adTextures.Count > 0 ? adTextures[0] : ad.GetIconTexture();
        if (!EngineObject.IsAlive(adMainTexture))
        {
            return;
        }

        adImages.Add(adMainTexture.ScreenObject);
        if (adImages[0].GetComponent<Image>() is { } image)
        {
            image.Sprite = chosen is null ? null : new Sprite(chosen);
            image.Enabled = chosen is not null;
        }

        Registered(ad.RegisterImageObjects(adImages), "image");
    }
}
