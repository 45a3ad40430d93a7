/*
 * Follows interstitials and rewarded videos from opening to close, failure or reward, and checks
 * what the game must get back afterwards: a time scale of 1 and permission for app open ads. Tests
 * script the simulated ad service where needed, open an ad through Show or the manager, run
 * frames, then close it with CloseOpenAd. Results are read from the callback's answers, the log
 * and the recorded analytics events. The last test covers which failed loads are retried.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Platform.Ads;
using Vantel;

namespace MonsterPrank.Game.Tests.Ads;

public sealed class FullScreenTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.RewardedVideo)]
    public void Game_time_stands_still_while_an_interstitial_or_rewarded_video_is_open_and_runs_again_after_its_close(AdFormat format)
    {
        using var app = new AdsApp();
        // Interstitials are refused for the first 20 s after init, so 20.5 s lets the same steps
        // serve both formats.
        app.RunUntilTime(20.5);

        Show(format);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(AdsApp.Manager.allowShowOpenAd);
        var frozenAt = Time.GameSeconds;
        app.Host.RunSeconds(0.5);
        Assert.Equal(frozenAt, Time.GameSeconds);
        var answers = new List<bool>();
        // The open ad blocks an app open ad, and the refusal comes before the call returns, so no
        // frame is run before the check.
        AdsApp.Manager.ShowAppOpenAd(answers.Add);
        Assert.Equal([false], answers);

        app.CloseOpenAd();

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(AdsApp.Manager.allowShowOpenAd);
        Assert.True(Time.GameSeconds > frozenAt);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "ADS MANAGER: On Interstitial Show Failed")]
    [InlineData(AdFormat.RewardedVideo, "ADS MANAGER: On Rewarded Video Show Failed")]
    public void A_show_that_fails_after_the_open_handler_leaves_game_time_running_and_app_open_ads_allowed(AdFormat format, string failedLine)
    {
        using var app = new AdsApp();
        app.RunUntilTime(20.5);
        // The outcome has to be queued before Show, because the show takes it up.
        app.Script.QueueShow(format, fails: true);
        var answers = new List<bool>();

        Show(format, answers.Add);
        // The open handler has already stopped time here. The failure arrives within the next
        // three frames and must undo that, or the game would stay frozen with no ad on screen.
        Assert.Equal(0f, Time.TimeScale);
        app.Host.RunFrames(3);

        Assert.True(app.HasLine(failedLine));
        Assert.Equal([false], answers);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(AdsApp.Manager.allowShowOpenAd);
        AdsApp.Manager.ShowAppOpenAd(null);
        Assert.Equal(AdFormat.AppOpen, app.OpenAd);
    }

    [Fact]
    public void A_rewarded_video_watched_to_its_end_answers_true_on_the_main_thread_and_one_closed_early_gives_no_answer()
    {
        using var app = new AdsApp();
        app.RunUntilTime(1);
        var watched = new List<bool>();
        var answerThread = 0;

        AdsApp.Manager.ShowRewardedVideo(shown =>
        {
            watched.Add(shown);
            answerThread = Environment.CurrentManagedThreadId;
        });
        // The answer is checked while the video is still open, which shows that it comes from
        // watching to the end and not from the close.
        app.Host.RunSeconds(3.2);
        Assert.Equal([true], watched);
        Assert.Equal(Environment.CurrentManagedThreadId, answerThread);
        app.CloseOpenAd();

        app.Host.RunSeconds(0.5);
        var early = new List<bool>();
        AdsApp.Manager.ShowRewardedVideo(early.Add);
        app.CloseOpenAd();
        // 5 s is longer than the 3.2 s that brought the first answer, so a late answer would be
        // caught here.
        app.Host.RunSeconds(5);

        Assert.Empty(early);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, app.Count("ADS MANAGER: On Rewarded Video Close"));
        // Two closes but one event: ADS_REWARD goes with the reward, not with the close.
        Assert.Equal(["ADS_REWARD"], app.Events().Select(e => e.Name).Where(n => n.StartsWith("ADS_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "ADS MANAGER: Load Interstitial")]
    [InlineData(AdFormat.RewardedVideo, "ADS MANAGER: Load Rewarded Video")]
    public void A_shown_ad_is_reloaded_after_its_success_and_again_after_its_close(AdFormat format, string loadLine)
    {
        using var app = new AdsApp();
        app.RunUntilTime(20.5);
        var before = app.Count(loadLine);

        Show(format);
        // A video counts as a success only once watched, hence 3.2 s; an interstitial succeeds
        // soon after opening, so 0.1 s is enough.
        app.Host.RunSeconds(format == AdFormat.RewardedVideo ? 3.2 : 0.1);
        Assert.Equal(before + 1, app.Count(loadLine));
        app.CloseOpenAd();

        // The close asks for another load on top of the one after success, so with 1 load line
        // before the show, the count goes to 2 and then 3.
        Assert.Equal(before + 2, app.Count(loadLine));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, "ADS MANAGER: no analytics manager; ADS_INTERSTITIAL was not sent")]
    [InlineData(AdFormat.RewardedVideo, "ADS MANAGER: no analytics manager; ADS_REWARD was not sent")]
    public void Without_an_analytics_manager_a_shown_ad_still_answers_true_and_its_event_is_reported_as_not_sent(AdFormat format, string warning)
    {
        using var app = new AdsApp();
        app.RunUntilTime(20.5);
        ScreenObject.Destroy(FirebaseManager.Instance!.ScreenObject);
        // The frame lets the destruction take effect before an ad is shown.
        app.Host.RunFrames(1);
        var answers = new List<bool>();

        Show(format, answers.Add);

        Assert.True(app.Host.RunUntil(() => answers.Count > 0, 10), "The request was never answered.");
        Assert.Equal([true], answers);
        Assert.Equal(1, app.Count(warning));
        Assert.DoesNotContain(app.Events(), e => e.Name.StartsWith("ADS_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_banner_load_is_retried_at_once_and_a_failed_app_open_load_is_not()
    {
        using var app = new AdsApp(script: script =>
        {
            // Both failures are queued while the app is being built, ahead of the start-up loads
            // they are meant for. Each covers one load, so the banner's second attempt can fill:
            // two load lines and a ready banner, against one line for app open.
            script.QueueLoad(AdFormat.Banner, fills: false);
            script.QueueLoad(AdFormat.AppOpen, fills: false);
        });

        app.RunUntilTime(3);

        Assert.Equal(2, app.Count("ADS MANAGER: Load Banner"));
        Assert.True(AdsApp.Manager.readyShowBanner);
        Assert.Equal(1, app.Count("Admob: Loading the app open ad"));
        Assert.True(app.HasLine("Admob: App open ad failed to load an ad with error: Code: 3, Message: No fill."));
    }

    /// <summary>
    /// Any format other than an interstitial is shown as a rewarded video, so AppOpen must not be
    /// passed here.
    /// </summary>
    private static void Show(AdFormat format, Action<bool>? answer = null)
    {
        if (format == AdFormat.Interstitial)
        {
            AdsApp.Manager.ShowInterstitial(answer);
        }
        else
        {
            AdsApp.Manager.ShowRewardedVideo(answer);
        }
    }
}
