/*
 * Checks the 20 s pause that holds interstitials back after init and after a full-screen ad
 * closes. The pause rests on a time stamp kept in Settings, so tests either move the app's time
 * across the limit or overwrite the stamp. A refusal is answered with false inside the call, while
 * a granted request opens the ad and answers true some frames later.
 */
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Platform.Ads;
using Vantel;

namespace MonsterPrank.Game.Tests.Ads;

public sealed class PacingTests
{
    private const string Skipped = "ADS MANAGER: Skip Interstitial (no internet or not allow show)";

    [Fact]
    public void An_interstitial_is_refused_until_20_s_after_init_even_when_one_is_loaded()
    {
        using var app = new AdsApp();
        app.RunUntilTime(1);
        Assert.True(AdsApp.Manager.readyShowInterstitial);

        var answers = new List<bool>();
        AdsApp.Manager.ShowInterstitial(answers.Add);
        Assert.Equal([false], answers);
        Assert.True(app.HasLine(Skipped));

        app.RunUntilTime(19.9);
        AdsApp.Manager.ShowInterstitial(answers.Add);
        Assert.Equal([false, false], answers);

        app.RunUntilTime(20.1);
        AdsApp.Manager.ShowInterstitial(answers.Add);
        Assert.Equal(AdFormat.Interstitial, app.OpenAd);
        app.Host.RunFrames(2);
        Assert.Equal([false, false, true], answers);
    }

    [Theory]
    [InlineData(AdFormat.RewardedVideo)]
    [InlineData(AdFormat.AppOpen)]
    [InlineData(AdFormat.Interstitial)]
    public void Each_full_screen_ad_restarts_the_pause_when_it_closes(AdFormat format)
    {
        using var app = new AdsApp();
        // An interstitial must itself wait out the first pause before it can open; the other two
        // formats are not held by it and can open after 1 s.
        app.RunUntilTime(format == AdFormat.Interstitial ? 20.5 : 1);
        Show(format);
        app.CloseOpenAd();
        var closedAt = app.Now;

        var answers = new List<bool>();
        // A close at 12:00:01.9 is stamped 12:00:01, so the pause ends 19.1 s after it. 19 s is
        // therefore still refused whatever fraction was dropped.
        app.RunUntilTime(closedAt + 19);
        AdsApp.Manager.ShowInterstitial(answers.Add);
        Assert.Equal([false], answers);

        // The stamp keeps whole seconds, so the pause may end up to a second early; it never ends late.
        app.RunUntilTime(closedAt + 20.05);
        AdsApp.Manager.ShowInterstitial(answers.Add);
        Assert.Equal(AdFormat.Interstitial, app.OpenAd);
    }

    [Theory]
    [InlineData("not a date", true)]
    [InlineData("", true)]
    [InlineData("future", false)]
    public void An_unreadable_stamp_counts_as_none_and_a_future_one_holds_interstitials_back(string stamp, bool allowed)
    {
        using var app = new AdsApp();
        app.RunUntilTime(1);

        // At 1 s the first pause would still refuse, so a true result can only come from the
        // overwritten stamp.
        Settings.SetString(PrefInfo.TimeToShowAdsKey, stamp == "future" ? PrefInfo.FormatTime(Time.LocalNow.AddHours(1)) : stamp);

        Assert.Equal(allowed, AdsApp.Manager.IsAllowShowInterstitial());
    }

    private static void Show(AdFormat format)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                AdsApp.Manager.ShowInterstitial(null);
                break;
            case AdFormat.RewardedVideo:
                AdsApp.Manager.ShowRewardedVideo(null);
                break;
            default:
                AdsApp.Manager.ShowAppOpenAd(null);
                break;
        }
    }
}
