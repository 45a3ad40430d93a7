/*
 * Checks that an exception thrown by a subscriber stays inside the ad services: it is logged under
 * the tag of the service that raised the event, and later loads still work.
 */
using MonsterPrank.Platform.Ads.Mediation;
using MonsterPrank.Platform.Ads.MobileAds;

namespace MonsterPrank.Platform.Tests.Ads;

[Collection(AdsOnEngine.Name)]
public sealed class ThrowingHandlerTests
{
    [Fact]
    public void A_handler_that_throws_is_logged_under_its_services_tag_and_the_service_goes_on()
    {
        using var ads = new AdStandIns();
        var mediation = ads.Ads.Mediation;
        var ready = 0;
        AppOpenAd? appOpen = null;
        // Both handlers throw during initialisation, the earliest callback of each service, so the
        // loads below prove that start-up was completed all the same.
        mediation.InitializationCompleted += () => throw new InvalidOperationException("mediation handler broke");
        mediation.InterstitialReady += _ => ready++;

        mediation.Init("test-key");
        ads.Ads.MobileAds.Initialize(() => throw new InvalidOperationException("mobile ads handler broke"));
        ads.Host.RunSeconds(0.2);
        mediation.LoadInterstitial();
        ads.Ads.MobileAds.LoadAppOpenAd("sample/unit", ScreenOrientation.Portrait, new AdRequest(), (ad, _) => appOpen = ad);
        ads.Host.RunSeconds(0.3);

        // The tag and the exception's own message are both checked, so that a failure can be
        // traced to its service and its cause.
        Assert.Contains(ads.Lines, line => line.StartsWith("MEDIATION: an event handler failed", StringComparison.Ordinal) && line.Contains("mediation handler broke", StringComparison.Ordinal));
        Assert.Contains(ads.Lines, line => line.StartsWith("MOBILE ADS: an event handler failed", StringComparison.Ordinal) && line.Contains("mobile ads handler broke", StringComparison.Ordinal));
        Assert.Equal(1, ready);
        Assert.NotNull(appOpen);
    }
}
