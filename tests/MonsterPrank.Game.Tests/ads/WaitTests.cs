/*
 * Checks how a show request is answered when no ad is ready, when ads are unlocked and when the
 * device is offline. With AdsApp.Slow the ads do not arrive in time, so a request polls until its
 * format's limit and then answers false; unlocked or offline, the answer comes before the call
 * returns. Tests collect answers in lists, which also reveals missing or repeated ones, and use
 * the log to tell which path was taken.
 */
using MonsterPrank.Platform.Ads;
using Vantel;

namespace MonsterPrank.Game.Tests.Ads;

public sealed class WaitTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial, 0.5, "Interstitial", "Interstitial")]
    [InlineData(AdFormat.RewardedVideo, 1.0, "Rewarded Video", "Rewarded Video")]
    [InlineData(AdFormat.AppOpen, 2.0, "app open ad", "app open ad")]
    public void A_request_waits_its_kinds_time_for_an_ad_that_does_not_come_and_then_answers_false(AdFormat format, double limit, string kind, string notReady)
    {
        using var app = new AdsApp(AdsApp.Slow);
        // 20.5 s is past the interstitial pause, so the false answer comes from the wait running
        // out and not from an early refusal.
        app.RunUntilTime(20.5);
        double? answeredAfter = null;
        var start = app.Now;
        var answers = new List<bool>();
        void Answer(bool shown)
        {
            answers.Add(shown);
            answeredAfter = app.Now - start;
        }

        Request(format, Answer);
        // Brackets the limit: an interstitial must be silent at 0.45 s and answered by 0.55 s.
        app.Host.RunSeconds(limit - 0.05);
        Assert.Empty(answers);
        app.Host.RunSeconds(0.1);

        Assert.Equal([false], answers);
        Assert.InRange(answeredAfter!.Value, limit - 0.01, limit + 0.05);
        // The format drops a zero fraction, so the limits appear as 0.5, 1 and 2.
        Assert.True(app.HasLine($"ADS MANAGER: Wait until {kind} ready (no more {limit:0.#}s)"));
        Assert.True(app.HasLine($"ADS MANAGER: Not ready show {notReady}"));
        // Only a rewarded video opens the not-ready panel when its wait runs out.
        Assert.Equal(format == AdFormat.RewardedVideo, app.HasLine("enable video not ready panel"));
    }

    [Fact]
    public void A_rewarded_video_that_becomes_available_by_the_sixth_poll_is_shown_without_a_false_answer()
    {
        using var app = new AdsApp(AdsApp.Slow, script: script => script.QueueLoad(AdFormat.RewardedVideo, fills: true, delay: TimeSpan.FromSeconds(0.45)));
        // Stopping as soon as the first load is asked for ties the 0.45 s delay to the moment of
        // the request; a fixed run time would loosen the poll timing below.
        Assert.True(app.Host.RunUntil(() => app.HasLine("IronSource: IronSource.Agent.loadRewardedVideo"), 2), "The service's first video load was not asked for.");
        var answers = new List<bool>();

        // The request's reload joins the load in flight, which brings its video 0.45 s after it was asked, at most a
        // frame before the request. Polls run every 100 ms from the request: the fifth, at 0.4 s, finds nothing; the
        // sixth, at 0.5 s, the video.
        AdsApp.Manager.ShowRewardedVideo(answers.Add);
        // 0.48 s falls between the fifth and sixth polls, and the 0.04 s after it carries the
        // clock to 0.52 s, just past the sixth.
        app.Host.RunSeconds(0.48);
        Assert.Null(app.OpenAd);
        app.Host.RunSeconds(0.04);

        Assert.Equal(AdFormat.RewardedVideo, app.OpenAd);
        app.Host.RunSeconds(1);
        // One second is too short to watch the video to its end, so no true is due yet and any
        // entry would be a wrong false.
        Assert.Empty(answers);
        Assert.False(app.HasLine("ADS MANAGER: Not ready show Rewarded Video"));
        Assert.False(app.HasLine("enable video not ready panel"));
    }

    [Fact]
    public void A_second_request_of_a_kind_replaces_the_first_requesters_callback_which_is_never_answered()
    {
        using var app = new AdsApp(AdsApp.Slow);
        app.RunUntilTime(20.5);
        var first = new List<bool>();
        var second = new List<bool>();

        AdsApp.Manager.ShowInterstitial(first.Add);
        app.Host.RunFrames(3);
        AdsApp.Manager.ShowInterstitial(second.Add);
        app.Host.RunSeconds(2);

        Assert.Empty(first);
        Assert.Equal([false], second);
        // Both waits run out and log, yet only one answer is given, and it goes to the later
        // callback.
        Assert.Equal(2, app.Count("ADS MANAGER: Not ready show Interstitial"));
    }

    [Fact]
    public void With_unlock_all_every_request_answers_true_before_it_returns_and_nothing_loads_or_shows()
    {
        using var app = new AdsApp();
        // Set before time is run forward, so the loads that would normally begin at start-up are
        // held back as well.
        AdsApp.Manager.adsState = AdsState.UnlockAll;
        app.RunUntilTime(2);
        var answers = new List<bool>();

        AdsApp.Manager.ShowInterstitial(answers.Add);
        AdsApp.Manager.ShowRewardedVideo(answers.Add);
        AdsApp.Manager.ShowAppOpenAd(answers.Add);
        AdsApp.Manager.ShowBanner();
        Assert.Equal([true, true, true], answers);
        app.Host.RunSeconds(2);

        // Checked again after 2 s to catch a request that answers at once and then a second time
        // from a wait.
        Assert.Equal([true, true, true], answers);
        Assert.DoesNotContain(app.Lines, line => line.StartsWith("IronSource: IronSource.Agent.load", StringComparison.Ordinal));
        Assert.False(app.HasLine("Admob: Loading the app open ad"));
        Assert.Null(app.OpenAd);
        Assert.False(app.Overlay?.BannerShown ?? false);
        Assert.False(app.HasLine("enable video not ready panel"));
    }

    [Fact]
    public void Offline_every_request_is_refused_before_it_returns_and_a_refused_video_opens_the_panel()
    {
        using var app = new AdsApp();
        app.RunUntilTime(20.5);
        // Going offline only after 20.5 s means the interstitial is refused for the network and
        // not for the pause.
        app.Services.Network.Offline = true;
        var answers = new List<bool>();

        AdsApp.Manager.ShowInterstitial(answers.Add);
        AdsApp.Manager.ShowRewardedVideo(answers.Add);
        AdsApp.Manager.ShowAppOpenAd(answers.Add);

        Assert.Equal([false, false, false], answers);
        Assert.True(app.HasLine("ADS MANAGER: Skip Rewarded Video (no internet)"));
        Assert.True(app.HasLine("ADS MANAGER: Skip app open ad (not allow show or no internet)"));
        Assert.True(app.HasLine("enable video not ready panel"));
        Assert.Null(app.OpenAd);
    }

    private static void Request(AdFormat format, Action<bool> answer)
    {
        switch (format)
        {
            case AdFormat.Interstitial:
                AdsApp.Manager.ShowInterstitial(answer);
                break;
            case AdFormat.RewardedVideo:
                AdsApp.Manager.ShowRewardedVideo(answer);
                break;
            default:
                AdsApp.Manager.ShowAppOpenAd(answer);
                break;
        }
    }
}
