using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads.MobileAds;
using Vantel;

/// <summary>
/// A simple view of one custom-template native ad: once the mobile ads service has started it loads one ad, records
/// its impression at once and shows its main image and headline. There is no retry and no second load.
/// </summary>
public sealed class CustomNativeAds : Component
{
    /// <summary>The custom native template the view loads.</summary>
    public const string TemplateId = "10063170";

    /// <summary>The ad unit the view loads from; set in the scene data.</summary>
    public string NativeAdUnitId = "";

    /// <summary>The loader of the one load.</summary>
    public AdLoader? adLoader;

    /// <summary>The ad loaded, once it has.</summary>
    public CustomNativeAd? customNativeAd;

    /// <summary>A newly loaded ad is waiting to be shown.</summary>
    public bool adLoaded;

    /// <summary>Shows the ad's main image.</summary>
    public RawImage? mainImageTexture;

    /// <summary>Shows the ad's headline.</summary>
    public Text? AdHeadline;

    private static MobileAdsService MobileAds =>
        PlatformServices.Installed.Ads.MobileAds;

    /// <summary>Builds the loader for the template, starts the load and listens for its end.</summary>
    public void LoadCustomNativeAd()
    {
        var loader = MobileAds.NewAdLoader(NativeAdUnitId).ForCustomNativeAd(TemplateId).Build();
        adLoader = loader;
        loader.LoadAd(new AdRequest());
        var loaded = MainThreadRelay.To<object?, CustomNativeAdEventArgs>(HandleCustomNativeAdLoaded);
        var failed = MainThreadRelay.To<object?, AdFailedToLoadEventArgs>(HandleCustomNativeAdFailedToLoad);
        loader.OnCustomNativeAdLoaded += (sender, args) => loaded(sender, args);
        loader.OnAdFailedToLoad += (sender, args) => failed(sender, args);
    }

    /// <summary>Keeps the ad, marks it for showing and records its impression.</summary>
    public void HandleCustomNativeAdLoaded(object? sender, CustomNativeAdEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (IsDestroyed)
        {
            args.CustomNativeAd.Destroy();
            return;
        }

        customNativeAd = args.CustomNativeAd;
        adLoaded = true;
        customNativeAd.RecordImpression();
    }

    /// <summary>Logs the failure.</summary>
    public void HandleCustomNativeAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Log.Info("Ad Loader fail event received with message: " + args.LoadAdError.GetMessage());
    }

    /// <summary>Starts the mobile ads service and loads once it has started.</summary>
    protected override void OnStart() => MobileAds.Initialize(MainThreadRelay.To(LoadCustomNativeAd));

    /// <summary>Shows a newly loaded ad's main image and headline.</summary>
    protected override void OnUpdate()
    {
        if (!adLoaded || customNativeAd is null)
        {
            return;
        }

        if (EngineObject.IsAlive(mainImageTexture))
        {
            mainImageTexture.Texture = customNativeAd.GetTexture2D(CustomNativeAd.MainImageAsset);
        }

        if (EngineObject.IsAlive(AdHeadline))
        {
            AdHeadline.Content = customNativeAd.GetText(CustomNativeAd.HeadlineAsset) ?? "";
        }

        adLoaded = false;
    }

    /// <summary>Releases the ad.</summary>
    protected override void OnDestroy() => customNativeAd?.Destroy();
}
