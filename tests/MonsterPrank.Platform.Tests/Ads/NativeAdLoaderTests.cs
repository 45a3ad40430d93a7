/*
 * Checks loading through ad loaders, for native ads and for custom template ads: where the
 * creative comes from, how failures are reported and which assets an ad offers. A creative comes
 * either from the script's queue or from Ads/native-ads.json in the engine's content folder. Tests
 * about that file swap the folder through TemporaryContent before their first load. Most loads go
 * through NativeAdLoads, which builds a loader, runs the host past the delay and hands back the
 * result.
 */
using MonsterPrank.Engine.Resources;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.MobileAds;

namespace MonsterPrank.Platform.Tests.Ads;

[Collection(AdsOnEngine.Name)]
public sealed class NativeAdLoaderTests
{
    /// <summary>
    /// A loaded texture is named after its file without folder or extension, so this path gives
    /// "PebblePalsIcon" in the checks below.
    /// </summary>
    private const string PebbleIcon = "Ads/Native/PebblePalsIcon.png";
    private const string PebbleImage = "Ads/Native/PebblePalsImage.png";
    private const string SnailImage = "Ads/Native/SnailyMailImage.png";

    [Fact]
    public void A_native_load_brings_one_sample_ad_after_the_profiles_delay_on_a_worker_thread()
    {
        using var ads = new AdStandIns();
        ads.StartMobileAds();

        NativeAd? ad = null;
        var thread = 0;
        var loader = ads.Ads.MobileAds.NewAdLoader(NativeAdLoads.Unit).ForNativeAd().Build();
        loader.OnNativeAdLoaded += (_, e) => (ad, thread) = (e.NativeAd, Environment.CurrentManagedThreadId);
        loader.LoadAd(new AdRequest());
        // The load is still pending at 0.15 s and done by 0.25 s, so the delay of the profile lies
        // between the two.
        ads.Host.RunSeconds(0.15);
        Assert.Null(ad);
        ads.Host.RunSeconds(0.1);

        Assert.NotNull(ad);
        Assert.NotEqual(ads.MainThreadId, thread);
        Assert.StartsWith("SAMPLE AD: ", ad.GetHeadlineText(), StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(ad.GetCallToActionText()));
        Assert.Equal(NativeAdLoads.Unit, ad.AdUnitId);
        var logo = ad.GetAdChoicesLogoTexture();
        // The name, size and placeholder flag together show that the logo was read from the
        // content folder, not replaced because the file was missing.
        Assert.Equal(("AdInfo", 64, 64, false), (logo?.Name, logo?.Width, logo?.Height, logo?.IsPlaceholder));
    }

    /// <summary>
    /// The first two cases have a fill queued and still fail, so the checks for the service's start
    /// and for the unit win over the script. Only the third gets as far as the scripted no fill.
    /// </summary>
    [Theory]
    [InlineData(false, NativeAdLoads.Unit, true, "Code: 0, Message: The mobile ads service is not initialised yet.")]
    [InlineData(true, " ", true, "Code: 1, Message: The ad unit is empty.")]
    [InlineData(true, NativeAdLoads.Unit, false, "Code: 3, Message: No fill.")]
    public void A_load_that_brings_no_ad_says_why_on_a_worker_thread(bool initialised, string unit, bool fills, string expected)
    {
        using var ads = new AdStandIns();
        if (initialised)
        {
            ads.StartMobileAds();
        }

        ads.Ads.Script.QueueLoad(AdFormat.Native, fills);
        var (ad, error, thread) = NativeAdLoads.Native(ads, unit);

        Assert.Null(ad);
        Assert.Equal(expected, error?.ToString());
        Assert.NotEqual(ads.MainThreadId, thread);
    }

    [Fact]
    public void A_scripted_creative_brings_its_own_assets_with_every_image_or_with_none()
    {
        using var ads = new AdStandIns();
        ads.StartMobileAds();
        // Creatives are served in the order queued: the first load gets two images and no icon,
        // the second an icon and no image.
        ads.Ads.Script.QueueNativeCreative(NativeAdLoads.Creative(null, PebbleImage, SnailImage));
        ads.Ads.Script.QueueNativeCreative(NativeAdLoads.Creative(PebbleIcon));

        var pictures = NativeAdLoads.LoadedNative(ads);
        var iconOnly = NativeAdLoads.LoadedNative(ads);

        // The price is empty in the creative and comes back as empty text, not as null.
        Assert.Equal(("Test headline", "Test body", "", "Go", 4.5), (pictures.GetHeadlineText(), pictures.GetBodyText(), pictures.GetPrice(), pictures.GetCallToActionText(), pictures.GetStarRating()));
        Assert.Null(pictures.GetIconTexture());
        Assert.Equal(["PebblePalsImage", "SnailyMailImage"], pictures.GetImageTextures().Select(t => t.Name));
        Assert.Equal("PebblePalsIcon", iconOnly.GetIconTexture()?.Name);
        Assert.Empty(iconOnly.GetImageTextures());
    }

    [Fact]
    public void A_sample_file_skips_the_creatives_it_cannot_use_and_serves_the_rest()
    {
        using var ads = new AdStandIns();
        // Only the first entry is usable: the second has no headline, and the third has a rating
        // of 7 where 5 is the highest. The folder must be swapped before a load reads the file.
        using var content = new TemporaryContent(ads, """
            { "adInfoLogo": null, "ads": [
              { "advertiser": "Owl", "headline": "Hoot", "callToAction": "Listen", "icon": null, "image": null },
              { "advertiser": "Nobody", "callToAction": "Get" },
              { "advertiser": "Stars", "headline": "Too many", "callToAction": "Get", "rating": 7 } ] }
            """);
        ads.StartMobileAds();

        // Two loads with one usable creative must both return it, so serving goes round to the
        // start and never lands on a skipped entry.
        var first = NativeAdLoads.LoadedNative(ads);
        var second = NativeAdLoads.LoadedNative(ads);

        Assert.All(new[] { first, second }, ad =>
        {
            // Fields left out of the file have fixed defaults: empty text for body and price, and
            // -1 for no rating.
            Assert.Equal(("Owl", "Hoot", "", "", -1.0), (ad.GetAdvertiserText(), ad.GetHeadlineText(), ad.GetBodyText(), ad.GetPrice(), ad.GetStarRating()));
            Assert.Null(ad.GetIconTexture());
            Assert.Empty(ad.GetImageTextures());
            Assert.Null(ad.GetAdChoicesLogoTexture());
        });
        // Entries are numbered from 0, so "native ad 1" is the second in the file. Each skipped
        // entry is logged once, although two loads were made.
        Assert.Equal(
            [
                "MOBILE ADS: native ad 1 of Ads/native-ads.json is skipped: headline must be a text that is not empty.",
                "MOBILE ADS: native ad 2 of Ads/native-ads.json is skipped: rating must be from 0 to 5, or -1 for none.",
            ],
            ads.Lines.Where(l => l.StartsWith("MOBILE ADS: native", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases are a file that does not parse, one that parses but lists no ads, and no file at
    /// all, which is what null stands for.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "Ads/native-ads.json is not valid JSON")]
    [InlineData("""{ "ads": [] }""", "Ads/native-ads.json holds no usable native ad.")]
    [InlineData(null, "Ads/native-ads.json cannot be read")]
    public void A_sample_file_that_cannot_be_used_fails_every_load_with_the_reason_and_is_reported_once(string? json, string reason)
    {
        using var ads = new AdStandIns();
        using var content = new TemporaryContent(ads, json);
        ads.StartMobileAds();

        var first = NativeAdLoads.Native(ads).Error;
        var second = NativeAdLoads.Native(ads).Error;

        Assert.All(new[] { first, second }, error =>
        {
            Assert.Equal(AdErrorCodes.InternalError, error?.Code);
            // Only the start of the message is compared, which leaves room for details after the
            // reason.
            Assert.StartsWith(reason, error?.Message, StringComparison.Ordinal);
        });
        // Both loads fail with the reason, but the log has it a single time, so a game that keeps
        // retrying does not flood it.
        Assert.Single(ads.Lines, l => l.StartsWith("MOBILE ADS: no native ad can be served: " + reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_custom_template_ad_offers_its_main_image_and_headline_and_counts_one_impression()
    {
        using var ads = new AdStandIns();
        ads.StartMobileAds();
        // The first creative has both an icon and an image, the second only an icon. This shows
        // the rule for "MainImage": the first image if there is one, otherwise the icon.
        ads.Ads.Script.QueueNativeCreative(NativeAdLoads.Creative(PebbleIcon, SnailImage));
        ads.Ads.Script.QueueNativeCreative(NativeAdLoads.Creative(PebbleIcon));
        ads.Ads.Script.QueueShow(AdFormat.Native, revenue: 0.01);

        var ad = NativeAdLoads.LoadedCustom(ads, "10063170");
        var iconOnly = NativeAdLoads.LoadedCustom(ads, "10063170");
        var events = new EventRecorder();
        ad.OnAdImpressionRecorded += events.Named("impression");
        ad.OnAdPaid += events.Named<AdValue>("paid");
        ad.RecordImpression();
        // The repeated call is deliberate: it must add neither an event nor a log line.
        ad.RecordImpression();
        ads.Host.RunFrames(2);

        Assert.Equal("10063170", ad.GetCustomTemplateId());
        Assert.Equal(("SnailyMailImage", "Test headline"), (ad.GetTexture2D("MainImage")?.Name, ad.GetText("Headline")));
        // Asking for an asset that the ad does not have gives null, not an exception.
        Assert.Null(ad.GetTexture2D("Logo"));
        Assert.Equal("PebblePalsIcon", iconOnly.GetTexture2D("MainImage")?.Name);
        // The scripted revenue of 0.01 is paid as 10000 millionths.
        Assert.Equal(["impression", "paid(AdValue { Value = 10000, CurrencyCode = EUR })"], events.Names);
        Assert.Single(ads.Lines, l => l == "MOBILE ADS: custom native ad of template 10063170: impression recorded");
    }

    /// <summary>
    /// Wrong set-up is reported by an exception at once, unlike a failed load, which is reported by
    /// an event. The service need not be started for these checks.
    /// </summary>
    [Fact]
    public void A_loader_must_load_some_kind_of_ad()
    {
        using var ads = new AdStandIns();

        Assert.Throws<InvalidOperationException>(() => ads.Ads.MobileAds.NewAdLoader(NativeAdLoads.Unit).Build());
        Assert.Throws<ArgumentException>(() => ads.Ads.MobileAds.NewAdLoader(NativeAdLoads.Unit).ForCustomNativeAd(" "));
    }

    /// <summary>A content folder of the test's own holding only the given sample file (none when null), for one engine.</summary>
    private sealed class TemporaryContent : IDisposable
    {
        /// <summary>
        /// Created with a unique name for each instance, so tests do not see each other's files.
        /// </summary>
        private readonly string _root = Directory.CreateTempSubdirectory("monster-prank-content-").FullName;

        /// <summary>
        /// Replaces the engine's whole content folder, so the images that the normal folder holds
        /// cannot be found here. That is why the sample file above sets its image fields to null.
        /// </summary>
        public TemporaryContent(AdStandIns ads, string? json)
        {
            if (json is not null)
            {
                Directory.CreateDirectory(Path.Combine(_root, "Ads"));
                File.WriteAllText(Path.Combine(_root, "Ads", "native-ads.json"), json);
            }

            ads.Host.Engine.Content = new ContentFolder(_root, ads.Host.Log);
        }

        public void Dispose() => Directory.Delete(_root, recursive: true);
    }
}
