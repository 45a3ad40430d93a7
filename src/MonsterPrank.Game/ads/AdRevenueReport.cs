using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads.MobileAds;
using MonsterPrank.Platform.Analytics;
using MonsterPrank.Platform.Attribution;

namespace Vantel;

/// <summary>
/// Sends what an ad earned to the analytics service (the event "ad_impression", sent at once, not through the
/// analytics manager) and to the attribution service (an ad revenue record). Shared by the mediation controller,
/// the ads manager's app-open reports and, later, the native ad views.
/// </summary>
internal static class AdRevenueReport
{
    public const string EventName = "ad_impression";

    private static PlatformServices Services => PlatformServices.Installed;

    /// <summary>A paid amount in millionths as the app reports it: divided in single precision, then widened.</summary>
    public static double PaidValue(AdValue adValue)
    {
        float quotient = adValue.Value / 1000000f;
        return quotient;
    }

    /// <summary>
    /// Reports a paid event of the mobile ads service for <paramref name="unitName"/> ("open_ads", "native_ads"):
    /// the analytics event first, then the attribution record with the same value and currency.
    /// </summary>
    public static void ReportPaid(string unitName, AdValue adValue)
    {
        var value = PaidValue(adValue);
        SendEvent(
            new AnalyticsParameter("ad_platform", "Admob"),
            new AnalyticsParameter("ad_source", "Admob"),
            new AnalyticsParameter("ad_unit_name", unitName),
            new AnalyticsParameter("ad_format", unitName),
            new AnalyticsParameter("value", value),
            new AnalyticsParameter("currency", adValue.CurrencyCode));
        var record = new AdRevenue("admob_sdk");
        record.SetRevenue(value, adValue.CurrencyCode);
        Track(record);
    }

    /// <summary>
    /// Sends the event "ad_impression" with <paramref name="parameters"/>. A refusal of the analytics service (collection
    /// not enabled yet) is logged, so that the attribution record that follows is still tracked.
    /// </summary>
    public static void SendEvent(params AnalyticsParameter[] parameters)
    {
        try
        {
            Services.Analytics.LogEvent(EventName, parameters);
        }
        catch (AnalyticsException ex)
        {
            Log.Error("AD REVENUE: " + EventName + " was not sent: " + ex.Message);
        }
    }

    /// <summary>Hands <paramref name="record"/> to the attribution service's track-ad-revenue operation.</summary>
    public static void Track(AdRevenue record) => Services.Attribution.TrackAdRevenue(record);
}
