/*
 * Checks what a native ad reports: a paid impression sends its revenue to analytics and
 * attribution, and a load into a shown view adds a NATIVE_ADS event. Both tests use a large view
 * with a placeholder, which is active before its ad arrives, and run the clock to 1.5 seconds in
 * place of StartAds.
 */
using System.Text.Json;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.NativeAds;

public sealed class NativeRevenueTests
{
    [Fact]
    public void A_paid_impression_reaches_analytics_and_attribution_with_the_value_widened_from_single_precision()
    {
        using var lab = new NativeAdsApp(largeWithPlaceholder: true, script: s => s.QueueShow(AdFormat.Native, revenue: 0.025));
        lab.App.RunUntilTime(1.5);

        lab.TryShowAndLoad(lab.Large);

        // 0.025 is logged as 25000 millionths and then passes through a float, so the records hold
        // about 0.0250000004; comparing them with 0.025 would fail.
        double widened = 0.025f;
        Assert.NotEqual(0.025, widened);
        Assert.True(lab.App.HasLine("AdValue { Value = 25000, CurrencyCode = EUR }"));
        var impression = Assert.Single(lab.App.Events(), e => e.Name == "ad_impression" && e.Params.GetProperty("ad_unit_name").GetString() == "native_ads");
        Assert.Equal(
            [("ad_platform", "Admob"), ("ad_source", "Admob"), ("ad_unit_name", "native_ads"), ("ad_format", "native_ads"), ("value", widened), ("currency", "EUR")],
            Parameters(impression.Params));
        var record = Assert.Single(lab.App.RevenueRecords(), r => r.GetProperty("source").GetString() == "admob_sdk");
        Assert.Equal([("source", "admob_sdk"), ("revenue", widened), ("currency", "EUR")], Parameters(record).Where(p => p.Name != "time"));
    }

    [Fact]
    public void A_load_into_a_shown_view_sends_its_analytics_event_and_a_load_into_a_hidden_one_does_not()
    {
        using var lab = new NativeAdsApp(largeWithPlaceholder: true);
        lab.App.RunUntilTime(1.5);

        lab.TryShowAndLoad(lab.Large);
        // A first showing loads the card but leaves it hidden, so the single event found below is
        // the large view's.
        lab.TryShowAndLoad(lab.Card);
        lab.App.Host.RunSeconds(1.5);

        Assert.Single(lab.App.Events(), e => e.Name == "NATIVE_ADS");
        Assert.False(lab.Card.ScreenObject.ActiveSelf);
    }

    /// <summary>
    /// Numbers are read as doubles and compared exactly. Other values have to be strings, since
    /// GetString throws on a boolean, an object or an array.
    /// </summary>
    private static List<(string Name, object Value)> Parameters(JsonElement element) =>
        [.. element.EnumerateObject().Select(p => (p.Name, p.Value.ValueKind == JsonValueKind.Number ? (object)p.Value.GetDouble() : p.Value.GetString()!))];
}
