using System.Globalization;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Timing;

/// <summary>The stored ad-pacing time stamp.</summary>
public static class PrefInfo
{
    /// <summary>The settings key of the time stamp.</summary>
    public const string TimeToShowAdsKey = "TimeToShowAds";

    /// <summary>The time stamp when none is stored: 1 January 1990, midnight.</summary>
    public static readonly DateTime DefaultTimeShowAds = new(1990, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>Stores the current local date and time under "TimeToShowAds".</summary>
    public static void SetTimeShowAds() => Settings.SetString(TimeToShowAdsKey, FormatTime(Time.LocalNow));

    /// <summary>The stored time stamp, or 1 January 1990 when none (or an unreadable one) is stored.</summary>
    public static DateTime GetTimeShowAds()
    {
        var text = Settings.GetString(TimeToShowAdsKey, FormatTime(DefaultTimeShowAds));
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out var time) ? time : DefaultTimeShowAds;
    }

    /// <summary>The culture's general date-and-time form: short date, long time, to the second.</summary>
    public static string FormatTime(DateTime time) => time.ToString("G", CultureInfo.CurrentCulture);
}
