/*
 * Tracks two ad revenue records and compares the resulting file line by line. The first record
 * sets every optional field and the second sets none, so the exact text shows both the field order
 * and that unset fields are left out.
 */
using MonsterPrank.Platform.Attribution;

namespace MonsterPrank.Platform.Tests.Ads;

public sealed class AttributionServiceTests
{
    [Fact]
    public void Each_tracked_record_is_one_json_line_without_the_fields_it_does_not_set()
    {
        using var fixture = new PlatformFixture();
        var attribution = fixture.Services.Attribution;
        var mediation = new AdRevenue("mediation_sdk")
        {
            AdRevenueNetwork = "SampleNetwork",
            AdRevenueUnit = "interstitial",
            AdRevenuePlacement = "DefaultInterstitial",
        };
        mediation.SetRevenue(0.5, "USD");
        var paid = new AdRevenue("mobile_ads_sdk");
        // Widening the float keeps its rounding error, which is why the file shows
        // 0.02500000037252903 and not 0.025.
        paid.SetRevenue((double)0.025f, "EUR");

        attribution.TrackAdRevenue(mediation);
        // Moves only the seconds, so the second line's time shows that each record is stamped when
        // it is tracked.
        fixture.Clock.Advance(TimeSpan.FromSeconds(1));
        attribution.TrackAdRevenue(paid);

        Assert.Equal(
            [
                """{"time":"2026-12-22T21:10:00.123","source":"mediation_sdk","revenue":0.5,"currency":"USD","network":"SampleNetwork","unit":"interstitial","placement":"DefaultInterstitial"}""",
                """{"time":"2026-12-22T21:10:01.123","source":"mobile_ads_sdk","revenue":0.02500000037252903,"currency":"EUR"}""",
            ],
            File.ReadAllLines(Path.Combine(fixture.DataFolder!, "attribution", "ad_revenue.jsonl")));
    }
}
