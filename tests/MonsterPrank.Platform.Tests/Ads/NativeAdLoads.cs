using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI;
using MonsterPrank.Platform.Ads.MobileAds;

namespace MonsterPrank.Platform.Tests.Ads;

/// <summary>Loads through ad loaders of the stand-ins, and UI elements to register with the ads.</summary>
internal static class NativeAdLoads
{
    public const string Unit = "sample/native";

    /// <summary>Starts one native load and runs <paramref name="seconds"/>; the ad or the error, and the thread it came on.</summary>
    public static (NativeAd? Ad, AdError? Error, int Thread) Native(AdStandIns ads, string unit = Unit, double seconds = 0.25)
    {
        NativeAd? ad = null;
        AdError? error = null;
        var thread = 0;
        var loader = ads.Ads.MobileAds.NewAdLoader(unit).ForNativeAd().Build();
        loader.OnNativeAdLoaded += (_, e) => (ad, thread) = (e.NativeAd, Environment.CurrentManagedThreadId);
        loader.OnAdFailedToLoad += (_, e) => (error, thread) = (e.LoadAdError, Environment.CurrentManagedThreadId);
        loader.LoadAd(new AdRequest());
        ads.Host.RunSeconds(seconds);
        return (ad, error, thread);
    }

    public static NativeAd LoadedNative(AdStandIns ads) =>
        Native(ads).Ad ?? throw new InvalidOperationException("The quick profile always fills.");

    public static CustomNativeAd LoadedCustom(AdStandIns ads, string templateId)
    {
        CustomNativeAd? ad = null;
        var loader = ads.Ads.MobileAds.NewAdLoader(Unit).ForCustomNativeAd(templateId).Build();
        loader.OnCustomNativeAdLoaded += (_, e) => ad = e.CustomNativeAd;
        loader.LoadAd(new AdRequest());
        ads.Host.RunSeconds(0.25);
        return ad ?? throw new InvalidOperationException("The quick profile always fills.");
    }

    /// <summary>A UI element on a canvas of its own, 200 × 100 with its lower-left corner at <paramref name="position"/>.</summary>
    public static ScreenObject Element(Vector2 position)
    {
        var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
        return UIObjects.Create("Element", canvas).Place(Vector2.Zero, position, new Vector2(200, 100)).ScreenObject;
    }

    public static NativeAdCreative Creative(string? icon, params string[] images) => new()
    {
        Advertiser = "Test Advertiser",
        Headline = "Test headline",
        Body = "Test body",
        Price = "",
        CallToAction = "Go",
        Rating = 4.5,
        IconPath = icon,
        ImagePaths = images,
    };
}
