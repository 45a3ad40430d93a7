/*
 * Checks how the money earned by a shown ad is reported to two receivers: an ad_impression
 * analytics event and an attribution revenue record. App open ads and mediation ads take different
 * routes, with different sources, currencies and number handling. Each test shows an ad, runs
 * three frames so the paid callback arrives, then compares the recorded parameters in order.
 */
using System.Text.Json;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.Ads;

public sealed class RevenueTests
{
    [Fact]
    public void An_app_open_ads_paid_millionths_are_divided_in_single_precision_and_reported_with_the_ads_currency()
    {
        using var app = new AdsApp();
        app.RunUntilTime(1.5);
        app.Script.QueueShow(AdFormat.AppOpen, revenue: 0.025);

        AdsApp.Manager.ShowAppOpenAd(null);
        app.Host.RunFrames(3);

        // 0.025 is paid as 25000 millionths. Dividing by a million in single precision and
        // widening gives about 0.02500000037, not 0.025, so the expected value has to take the
        // same path.
        double widened = 0.025f;
        Assert.NotEqual(0.025, widened);
        Assert.True(app.HasLine("Admob: App open ad paid value: 25000, EUR)"));
        var impression = Assert.Single(app.Events(), e => e.Name == "ad_impression");
        Assert.Equal(
            [("ad_platform", "Admob"), ("ad_source", "Admob"), ("ad_unit_name", "open_ads"), ("ad_format", "open_ads"), ("value", widened), ("currency", "EUR")],
            Parameters(impression.Params));
        var record = Assert.Single(app.RevenueRecords());
        // The time field is left out because it depends on when the ad was shown.
        Assert.Equal(
            [("source", "admob_sdk"), ("revenue", widened), ("currency", "EUR")],
            Parameters(record).Where(p => p.Name != "time"));
    }

    [Fact]
    public void A_mediation_impression_is_reported_in_us_dollars_with_its_network_unit_instance_and_placement()
    {
        using var app = new AdsApp();
        app.RunUntilTime(1.5);
        app.Script.QueueShow(AdFormat.RewardedVideo, revenue: 0.5);

        AdsApp.Manager.ShowRewardedVideo(null);
        app.Host.RunFrames(3);

        var impression = Assert.Single(app.Events(), e => e.Name == "ad_impression");
        var parameters = Parameters(impression.Params);
        // The network and instance are read back from the event, so the comparison fixes their
        // position and checks that the revenue record names the same network, not which one it is.
        var network = (string)parameters[1].Value;
        var instance = (string)parameters[3].Value;
        Assert.Equal(
            [("ad_platform", "ironSource"), ("ad_source", network), ("ad_unit_name", "rewarded_video"), ("ad_format", instance), ("currency", "USD"), ("value", 0.5)],
            parameters);
        var record = Assert.Single(app.RevenueRecords());
        Assert.Equal(
            [("source", "ironsource_sdk"), ("revenue", 0.5), ("currency", "USD"), ("network", network), ("unit", "rewarded_video"), ("placement", "DefaultRewardedVideo")],
            Parameters(record).Where(p => p.Name != "time"));
        Assert.Contains(app.Lines, line => line.StartsWith("IronSource:  ImpressionSuccessEvent impressionData = {adUnit: rewarded_video, ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_impression_before_analytics_has_started_still_reaches_attribution()
    {
        using var app = new AdsApp();
        // Analytics starts one second of game time after the ads, so at 0.5 s the ads are up and
        // analytics is not.
        app.RunUntilTime(0.5);

        AdsApp.Manager.ShowRewardedVideo(null);
        app.Host.RunFrames(3);

        Assert.Empty(app.Events());
        Assert.Single(app.RevenueRecords());
        Assert.Contains(app.Lines, line => line.StartsWith("AD REVENUE: ad_impression was not sent: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Flattens a JSON object into name and value pairs in document order. Numbers become boxed
    /// doubles, so expected values must be doubles too: an int 1 would not equal 1.0. Values other
    /// than numbers must be strings or null, since GetString throws on the rest.
    /// </summary>
    private static List<(string Name, object Value)> Parameters(JsonElement element) =>
        [.. element.EnumerateObject().Select(p => (p.Name, p.Value.ValueKind == JsonValueKind.Number ? (object)p.Value.GetDouble() : p.Value.GetString()!))];
}
