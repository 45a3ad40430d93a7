/*
 * Checks what happens when UI elements are registered with a native ad, and when the ad counts its
 * impression. Registration answers with a bool: it can be refused by the profile's failure rate,
 * or because the ad or the element is unusable. The impression depends on the frames that follow,
 * since the ad must see a registered element on the screen. Elements come from
 * NativeAdLoads.Element, which gives each one a canvas of its own.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.MobileAds;

namespace MonsterPrank.Platform.Tests.Ads;

[Collection(AdsOnEngine.Name)]
public sealed class NativeAdRegistrationTests
{
    /// <summary>
    /// Each name must have an arm in Register's switch. "images" uses the default arm, so a new
    /// name without an arm would quietly test the images again.
    /// </summary>
    public static TheoryData<string> Registrations => ["icon", "ad choices", "headline", "body", "price", "call to action", "images"];

    [Theory]
    [MemberData(nameof(Registrations))]
    public void Every_element_registration_succeeds_or_fails_as_the_profile_says(string element)
    {
        // The rates 0 and 1 take chance out of the result: every registration succeeds or every
        // one fails. Each call needs its own AdStandIns, because the rate is part of the profile
        // given to the constructor.
        bool Registers(double failureRate)
        {
            using var ads = new AdStandIns(AdStandIns.Quick with { RegistrationFailureRate = failureRate });
            return Register(ads, element);
        }

        Assert.True(Registers(0));
        Assert.False(Registers(1));
    }

    [Fact]
    public void The_refusal_rate_is_read_from_a_profile_file_and_must_be_a_share()
    {
        var folder = Directory.CreateTempSubdirectory("monster-prank-profile-").FullName;
        try
        {
            var path = Path.Combine(folder, "refusing.json");
            // The file names a base profile and overrides one value, so 0.5 must come from the
            // file.
            File.WriteAllText(path, """{ "base": "always", "registrationFailureRate": 0.5 }""");
            Assert.Equal(0.5, AdProfile.Resolve(path, null).RegistrationFailureRate);

            File.WriteAllText(path, """{ "registrationFailureRate": 2 }""");
            // A rate outside 0 to 1 is rejected while the profile is read, with the name of the
            // setting in the message, and is not clamped.
            var error = Assert.Throws<AdProfileException>(() => AdProfile.Resolve(path, null));
            Assert.Contains("registrationFailureRate must be between 0 and 1", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_ad_that_is_gone_or_an_element_that_is_gone_or_not_on_the_ui_is_refused()
    {
        using var ads = new AdStandIns();
        ads.StartMobileAds();
        var ad = NativeAdLoads.LoadedNative(ads);
        var gone = NativeAdLoads.Element(Vector2.Zero);
        ScreenObject.Destroy(gone);
        // A frame is run so that the destruction has taken effect before the element is offered.
        ads.Host.RunFrames(1);

        Assert.False(ad.RegisterHeadlineTextObject(gone));
        Assert.False(ad.RegisterBodyTextObject(new ScreenObject("Not a UI element")));
        // One destroyed element spoils the whole list, even beside a good one, and an empty list
        // is refused as well.
        Assert.False(ad.RegisterImageObjects([NativeAdLoads.Element(Vector2.Zero), gone]));
        Assert.False(ad.RegisterImageObjects([]));

        // The element is fresh and usable, so only the destroyed ad can explain the refusal.
        var element = NativeAdLoads.Element(Vector2.Zero);
        ad.Destroy();
        Assert.False(ad.RegisterPriceObject(element));
    }

    [Fact]
    public void The_impression_and_the_paid_event_come_once_the_first_time_a_registered_element_is_on_the_screen()
    {
        using var ads = new AdStandIns();
        ads.StartMobileAds();
        var ad = NativeAdLoads.LoadedNative(ads);
        var events = new EventRecorder();
        ad.OnAdImpressionRecorded += events.Named("impression");
        ad.OnAdPaid += events.Named<AdValue>("paid");
        ads.Ads.Script.QueueShow(AdFormat.Native, revenue: 0.025);
        // Two ways of not being seen are covered: this element lies within the screen but is
        // inactive, while the other is active but placed outside it. Registering both succeeds,
        // yet neither counts as an impression.
        var hidden = NativeAdLoads.Element(new Vector2(100, 100));
        hidden.SetActive(false);
        var offScreen = NativeAdLoads.Element(new Vector2(1200, 100));

        Assert.True(ad.RegisterHeadlineTextObject(hidden));
        Assert.True(ad.RegisterBodyTextObject(offScreen));
        ads.Host.RunFrames(3);
        Assert.Empty(events.Names);

        hidden.SetActive(true);
        ads.Host.RunFrames(3);
        // Hiding and showing the element again must not count a second impression.
        hidden.SetActive(false);
        hidden.SetActive(true);
        ads.Host.RunFrames(3);

        Assert.Equal(["impression", "paid(AdValue { Value = 25000, CurrencyCode = EUR })"], events.Names);
        Assert.All(events.Threads, thread => Assert.NotEqual(ads.MainThreadId, thread));
        Assert.Single(ads.Lines, l => l.StartsWith("MOBILE ADS: native ad of ", StringComparison.Ordinal) && l.EndsWith(" on the screen: impression counted", StringComparison.Ordinal));
    }

    /// <summary>
    /// Registration succeeds while the element is hidden. Showing it after Destroy would count an
    /// impression if the ad were still watching its elements.
    /// </summary>
    [Fact]
    public void An_ad_destroyed_before_its_elements_were_seen_counts_no_impression()
    {
        using var ads = new AdStandIns();
        ads.StartMobileAds();
        var ad = NativeAdLoads.LoadedNative(ads);
        var events = new EventRecorder();
        ad.OnAdImpressionRecorded += events.Named("impression");
        var element = NativeAdLoads.Element(new Vector2(100, 100));
        element.SetActive(false);
        Assert.True(ad.RegisterCallToActionObject(element));

        ad.Destroy();
        element.SetActive(true);
        ads.Host.RunFrames(3);

        Assert.Empty(events.Names);
    }

    /// <summary>
    /// Starts the service and loads an ad before registering, since a refusal should come from the
    /// failure rate and not from a missing ad. The images case passes two elements, because that
    /// method takes a list.
    /// </summary>
    private static bool Register(AdStandIns ads, string element)
    {
        ads.StartMobileAds();
        var ad = NativeAdLoads.LoadedNative(ads);
        var target = NativeAdLoads.Element(Vector2.Zero);
        return element switch
        {
            "icon" => ad.RegisterIconImageObject(target),
            "ad choices" => ad.RegisterAdChoicesLogoObject(target),
            "headline" => ad.RegisterHeadlineTextObject(target),
            "body" => ad.RegisterBodyTextObject(target),
            "price" => ad.RegisterPriceObject(target),
            "call to action" => ad.RegisterCallToActionObject(target),
            _ => ad.RegisterImageObjects([target, NativeAdLoads.Element(Vector2.One)]),
        };
    }
}
