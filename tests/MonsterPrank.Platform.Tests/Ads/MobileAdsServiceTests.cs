/*
 * Checks the mobile ads service: loading app open ads, the life of a shown ad, and the reports of
 * app state. Each test makes its own AdStandIns and moves time on through its host. Those that
 * need a loaded ad start the service first and get the ad from LoadAd. Callbacks are expected on a
 * thread other than the test's.
 */
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.MobileAds;

namespace MonsterPrank.Platform.Tests.Ads;

[Collection(AdsOnEngine.Name)]
public sealed class MobileAdsServiceTests
{
    /// <summary>
    /// The cases are a service not yet started, a blank ad unit and a good request. Errors come
    /// through the same callback as the ad, not as exceptions from the call.
    /// </summary>
    [Theory]
    [InlineData(false, "sample/unit", "Code: 0, Message: The mobile ads service is not initialised yet.")]
    [InlineData(true, " ", "Code: 1, Message: The ad unit is empty.")]
    [InlineData(true, "sample/unit", "ad")]
    public void A_load_brings_an_ad_after_the_profiles_delay_or_an_error(bool initialised, string unit, string expected)
    {
        using var ads = new AdStandIns();
        if (initialised)
        {
            ads.StartMobileAds();
        }

        string? outcome = null;
        var thread = 0;
        ads.Ads.MobileAds.LoadAppOpenAd(unit, ScreenOrientation.Portrait, new AdRequest(), (ad, error) =>
        {
            outcome = ad is not null ? "ad" : error!.ToString();
            thread = Environment.CurrentManagedThreadId;
        });
        ads.Host.RunSeconds(0.25);

        Assert.Equal(expected, outcome);
        // The variable starts at 0, so this check alone would pass if no callback came. The
        // comparison of the outcome above rules that out.
        Assert.NotEqual(ads.MainThreadId, thread);
    }

    [Fact]
    public void A_shown_app_open_ad_opens_counts_an_impression_pays_and_closes_and_cannot_be_shown_again()
    {
        using var ads = new AdStandIns();
        ads.StartMobileAds();
        var ad = LoadAd(ads);
        var events = new EventRecorder();
        ad.OnAdFullScreenContentOpened += events.Named("opened");
        ad.OnAdImpressionRecorded += events.Named("impression");
        ad.OnAdPaid += events.Named<AdValue>("paid");
        ad.OnAdFullScreenContentClosed += events.Named("closed");
        ad.OnAdFullScreenContentFailed += events.Named<AdError>("failed");
        // The paid value is in millionths of the currency unit: 0.025 × 1,000,000 gives the 25000
        // expected below.
        ads.Ads.Script.QueueShow(AdFormat.AppOpen, revenue: 0.025);

        Assert.True(ad.CanShowAd());
        ad.Show();
        // The ad must have been open for a while before Escape can close it, hence a wait of just
        // over a second.
        ads.Host.RunSeconds(1.1);
        Assert.Equal(AdFormat.AppOpen, ads.Overlay.OpenAd);
        // An ad is used up as soon as it opens, not only when it closes.
        Assert.False(ad.CanShowAd());
        ads.Host.PressKey(Key.Escape);
        ads.Host.RunFrames(2);
        // The second show does not throw: it raises the failed event, the last in the list below.
        ad.Show();
        ads.Host.RunFrames(2);

        Assert.Equal(
            [
                "opened",
                "impression",
                "paid(AdValue { Value = 25000, CurrencyCode = EUR })",
                "closed",
                "failed(Code: 4, Message: The ad has been shown already or destroyed.)",
            ],
            events.Names);
        Assert.All(events.Threads, thread => Assert.NotEqual(ads.MainThreadId, thread));
    }

    [Fact]
    public void A_destroyed_ad_cannot_be_shown()
    {
        using var ads = new AdStandIns();
        ads.StartMobileAds();
        var ad = LoadAd(ads);

        ad.Destroy();

        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void The_app_state_notifier_reports_the_trips_to_the_background_and_back_on_a_worker_thread()
    {
        using var ads = new AdStandIns();
        var events = new EventRecorder();
        ads.Ads.MobileAds.AppState.AppStateChanged += events.Named<AppState>("state");

        ads.Host.GoToBackground();
        // Frames run after each switch, so that each change is reported before the next one
        // happens.
        ads.Host.RunFrames(2);
        ads.Host.ReturnToForeground();
        ads.Host.RunFrames(2);

        Assert.Equal(["state(Background)", "state(Foreground)"], events.Names);
        Assert.All(events.Threads, thread => Assert.NotEqual(ads.MainThreadId, thread));
    }

    /// <summary>
    /// Needs StartMobileAds to have been called, or the load ends in an error and this method
    /// throws. The wait of 0.25 s outlasts the quick profile's load delay.
    /// </summary>
    private static AppOpenAd LoadAd(AdStandIns ads)
    {
        AppOpenAd? loaded = null;
        ads.Ads.MobileAds.LoadAppOpenAd("sample/unit", ScreenOrientation.Portrait, new AdRequest(), (ad, _) => loaded = ad);
        ads.Host.RunSeconds(0.25);
        return loaded ?? throw new InvalidOperationException("The quick profile always fills.");
    }
}
