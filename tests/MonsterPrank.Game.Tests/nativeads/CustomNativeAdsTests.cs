/*
 * Checks CustomNativeAds, which loads without a TryShow call: the tests build the view, let the
 * host run and read the results. Build sets the unit id and the target components before another
 * frame runs, so that they are in place when the ad arrives.
 */
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Ads;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.NativeAds;

public sealed class CustomNativeAdsTests
{
    [Fact]
    public void The_custom_view_loads_once_the_service_has_started_records_the_impression_and_shows_image_and_headline()
    {
        using var app = new AdsApp(script: s => s.QueueNativeCreative(NativeAdsApp.Creative));
        var view = Build();

        app.Host.RunSeconds(1);

        Assert.Equal("10063170", view.customNativeAd?.GetCustomTemplateId());
        Assert.Equal(("SnailyMailImage", "Test headline"), (view.mainImageTexture!.Texture?.Name, view.AdHeadline!.Content));
        // adLoaded reads false here with the picture and headline already up, so it does not tell
        // whether an ad is shown.
        Assert.False(view.adLoaded);
        Assert.Equal(1, app.Count("MOBILE ADS: custom native ad of template 10063170: impression recorded"));
    }

    [Fact]
    public void A_failed_load_is_logged_and_not_tried_again()
    {
        using var app = new AdsApp(AdProfile.Never);
        var view = Build();

        // Five seconds give a retry time to appear; the single failure line shows that none did.
        app.Host.RunSeconds(5);

        Assert.Equal(1, app.Count("Ad Loader fail event received with message: No fill."));
        Assert.Null(view.customNativeAd);
        Assert.Null(view.mainImageTexture!.Texture);
    }

    private static CustomNativeAds Build()
    {
        var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
        var holder = UIObjects.Create("Custom Native Ad", canvas).ScreenObject;
        var view = holder.AddComponent<CustomNativeAds>();
        view.NativeAdUnitId = "monster-prank/native-custom";
        view.mainImageTexture = UIObjects.Create("Main Image", holder).ScreenObject.AddComponent<RawImage>();
        view.AdHeadline = UIObjects.Create("Headline", holder).ScreenObject.AddComponent<Text>();
        return view;
    }
}
