/*
 * Checks how a loaded creative fills the large native view and what happens to the ad before it.
 * Most tests queue a variant of NativeAdsApp.Creative in the ad script, start the service and then
 * call TryShowAndLoad, so that the queued creative is the one that arrives; the view's fields are
 * read after that. The last test calls OnPaidEvent directly and needs no load.
 */
using System.Numerics;
using MonsterPrank.Game.Tests.Ads;

namespace MonsterPrank.Game.Tests.NativeAds;

public sealed class NativeAdFillTests
{
    [Theory]
    [InlineData(74, false)]
    [InlineData(75, true)]
    [InlineData(120, true)]
    public void The_body_text_is_shown_whole_below_75_characters_and_cut_to_75_and_dots_from_there(int length, bool cut)
    {
        // The phrase has 11 characters, so twelve of them make 132, enough for the longest case of
        // 120.
        var body = string.Concat(Enumerable.Repeat("Roar! Boo! ", 12))[..length];
        using var lab = new NativeAdsApp(script: s => s.QueueNativeCreative(NativeAdsApp.Creative with { Body = body }));
        lab.StartAds();

        lab.TryShowAndLoad(lab.Large);

        // At exactly 75 the cut text is longer than the body: all 75 characters plus three dots
        // make 78.
        Assert.Equal(cut ? body[..75] + "..." : body, lab.Large.adBodyText!.Content);
    }

    /// <summary>
    /// A negative rating counts as none: the label is blank even with a price, and the star row is
    /// hidden, which the null stars stand for. Zero is a rating, shown as 0 with five empty stars.
    /// With 4.6, four stars are full and the fifth is filled to 0.6. An empty price still leaves
    /// the four spaces after the rating.
    /// </summary>
    [Theory]
    [InlineData(4.6, "Free", "4.6    Free", new[] { 1f, 1f, 1f, 1f, 0.6f })]
    [InlineData(4.5, "", "4.5    ", new[] { 1f, 1f, 1f, 1f, 0.5f })]
    [InlineData(-1, "$0.99", "", null)]
    [InlineData(-1.05, "Free", "", null)]
    [InlineData(0, "$2.49", "0    $2.49", new[] { 0f, 0f, 0f, 0f, 0f })]
    public void The_rating_and_price_label_and_the_stars_follow_the_rating_and_go_blank_without_one(double rating, string price, string label, float[]? stars)
    {
        using var lab = new NativeAdsApp(script: s => s.QueueNativeCreative(NativeAdsApp.Creative with { Rating = rating, Price = price }));
        lab.StartAds();

        lab.TryShowAndLoad(lab.Large);

        Assert.Equal(label, lab.Large.ratingAndPrice!.Content);
        // The row is inactive when there is no rating, so the search has to include inactive
        // objects to find it.
        var row = lab.Large.ScreenObject.GetComponentInChildren<NativeAdStars>(includeInactive: true)!;
        Assert.Equal(stars is not null, row.ScreenObject.ActiveSelf);
        if (stars is not null)
        {
            // 4.6 less 4 is not exactly 0.6 in floating point, hence the tolerance.
            Assert.Equal(stars, row.fills.Select(f => f.FillAmount), (a, b) => Math.Abs(a - b) < 1e-4);
        }
    }

    [Theory]
    [InlineData("Ads/Native/PebblePalsIcon.png", "Ads/Native/SnailyMailImage.png", "SnailyMailImage")]
    [InlineData("Ads/Native/PebblePalsIcon.png", null, "PebblePalsIcon")]
    [InlineData(null, null, null)]
    public void The_main_image_is_the_first_image_or_the_icon_and_without_either_the_well_shows_the_advertiser(string? icon, string? image, string? shown)
    {
        string[] images = image is null ? [] : [image];
        using var lab = new NativeAdsApp(script: s => s.QueueNativeCreative(NativeAdsApp.Creative with { IconPath = icon, ImagePaths = images }));
        lab.StartAds();

        lab.TryShowAndLoad(lab.Large);

        var main = lab.Large.adMainTexture!;
        // In the second case the icon serves twice, as the main image and in its own slot. In the
        // third the main image is disabled and the advertiser's text in the same well takes its
        // place, while the well's own Image stays enabled in all three.
        Assert.Equal(shown, main.Sprite?.Texture.Name);
        Assert.Equal(shown is not null, main.Enabled);
        Assert.Equal(icon is not null, lab.Large.adIconTexture!.Enabled);
        var well = main.ScreenObject.Parent!;
        var advertiser = Assert.Single(well.GetComponentsInChildren<MonsterPrank.Engine.UI.Text>(includeInactive: true));
        Assert.Equal(shown is null, advertiser.Enabled);
        Assert.True(well.GetComponent<MonsterPrank.Engine.UI.Image>()!.Enabled);
        if (shown is null)
        {
            Assert.Equal("Test Advertiser", advertiser.Content);
        }

        Assert.True(lab.Large.adLoaded!.ActiveSelf);
        Assert.True(lab.Large.ScreenObject.ActiveSelf);
        Assert.True(lab.App.HasLine("Large ad loaded"));
    }

    [Fact]
    public void The_view_shows_every_asset_and_sizes_the_ad_choices_logo_to_its_picture()
    {
        using var lab = new NativeAdsApp(script: s => s.QueueNativeCreative(NativeAdsApp.Creative));
        lab.StartAds();

        lab.TryShowAndLoad(lab.Large);

        var view = lab.Large;
        Assert.Equal(("Test headline", "Test body", "Install"), (view.adHeadline!.Content, view.adBodyText!.Content, view.adCallToAction!.Content));
        Assert.Equal("PebblePalsIcon", view.adIconTexture!.Texture?.Name);
        Assert.Equal(("AdInfo", new Vector2(64, 64)), (view.infoIcon!.Texture?.Name, view.infoIcon.RectTransform.SizeDelta));
        Assert.Equal(["SnailyMailImage"], view.adTextures.Select(t => t.Name));
        Assert.DoesNotContain(lab.App.Lines, l => l.StartsWith("error registering", StringComparison.Ordinal));
    }

    [Fact]
    public void Refused_registrations_are_logged_one_by_one_and_the_ad_is_still_shown()
    {
        using var lab = new NativeAdsApp(AdsApp.Quick with { RegistrationFailureRate = 1 }, script: s => s.QueueNativeCreative(NativeAdsApp.Creative));
        lab.StartAds();

        lab.TryShowAndLoad(lab.Large);

        // A failure rate of 1 refuses all seven registrations; comparing the whole sequence also
        // fixes the order in which the assets are registered.
        Assert.Equal(
            ["error registering icon", "error registering ad choices", "error registering headline", "error registering body", "error registering price", "error registering call to action", "error registering image"],
            lab.App.Lines.Where(l => l.StartsWith("error registering", StringComparison.Ordinal)));
        Assert.Equal("Test headline", lab.Large.adHeadline!.Content);
        Assert.True(lab.Large.adLoaded!.ActiveSelf);
    }

    [Fact]
    public void Each_load_replaces_the_ad_and_destroys_the_one_before()
    {
        using var lab = new NativeAdsApp();
        lab.StartAds();
        lab.TryShowAndLoad(lab.Large);
        // The first ad is kept in a local before the second load, because nativeAd then points at
        // the new one.
        var first = lab.Large.nativeAd!;

        lab.TryShowAndLoad(lab.Large);

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, lab.Large.nativeAd);
        Assert.False(lab.Large.nativeAd!.IsDestroyed);
        Assert.Equal(2, lab.Large.adImages.Count);
    }

    [Fact]
    public void Missing_paid_event_data_is_logged_and_reports_nothing()
    {
        using var lab = new NativeAdsApp();

        // With no ad loaded, null arguments must end in the log line, without an exception or an
        // admob_sdk revenue record.
        lab.Large.OnPaidEvent(null, null);

        Assert.True(lab.App.HasLine("impress data null"));
        Assert.DoesNotContain(lab.App.RevenueRecords(), r => r.GetProperty("source").GetString() == "admob_sdk");
    }
}
