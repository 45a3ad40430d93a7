/*
 * Checks how the mediation service behaves at its edge: which events it raises, when, on which
 * thread, and what the ad overlay shows meanwhile. Each test builds its own AdStandIns and
 * subscribes before it starts the service, so that no early event is missed. It then queues
 * scripted outcomes where chance or the profile would otherwise decide. Time moves on only through
 * the host's run calls, so each wait is chosen to fall just short of or just past a delay. Results
 * are read from the recorder's names and the overlay's state.
 */
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.Mediation;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Platform.Tests.Ads;

[Collection(AdsOnEngine.Name)]
public sealed class MediationServiceTests
{
    /// <summary>
    /// The waits bracket each delay: initialisation is still pending at 0.08 s and done by 0.13 s,
    /// and the load is still pending at 0.18 s and done by 0.23 s. A changed delay in the quick
    /// profile can therefore break this test without any fault in the service.
    /// </summary>
    [Fact]
    public void Initialisation_and_loads_complete_after_the_profiles_delays_on_a_worker_thread()
    {
        using var ads = new AdStandIns();
        var mediation = ads.Ads.Mediation;
        var events = new EventRecorder();
        mediation.InitializationCompleted += events.Named("init");
        mediation.InterstitialReady += events.Named<MediationAdInfo>("ready");

        mediation.Init("test-key");
        ads.Host.RunSeconds(0.08);
        Assert.Empty(events.Names);
        ads.Host.RunSeconds(0.05);
        Assert.Equal(["init"], events.Names);

        mediation.LoadInterstitial();
        ads.Host.RunSeconds(0.18);
        Assert.False(mediation.IsInterstitialReady());
        ads.Host.RunSeconds(0.05);

        Assert.True(mediation.IsInterstitialReady());
        // Only the count is compared here, because the typed recorder adds the ad info's text to
        // the name "ready".
        Assert.Equal(2, events.Names.Count);
        Assert.All(events.Threads, thread => Assert.NotEqual(ads.MainThreadId, thread));
        Assert.Equal("test-key", mediation.AppKey);
    }

    [Fact]
    public void Scripted_outcomes_come_before_the_dice_a_no_fill_fails_the_load_and_a_failed_show_opens_nothing()
    {
        using var ads = new AdStandIns();
        var mediation = ads.Ads.Mediation;
        var events = new EventRecorder();
        // The typed recorders put the event's arguments in brackets after the name, which is how
        // the error codes get into the expected list. The lambdas below drop the arguments and
        // record the bare name.
        mediation.InterstitialLoadFailed += events.Named<MediationError>("load failed");
        mediation.InterstitialReady += _ => events.Named("ready")();
        mediation.InterstitialShowFailed += events.Named<MediationError, MediationAdInfo>("show failed");
        mediation.InterstitialOpened += _ => events.Named("opened")();
        ads.StartMediation();
        // The two queues are separate: this outcome is used up by the first load, so the second
        // load falls back to the profile and fills. The show outcome waits until an ad is actually
        // shown.
        ads.Ads.Script.QueueLoad(AdFormat.Interstitial, fills: false, delay: TimeSpan.FromSeconds(1));
        ads.Ads.Script.QueueShow(AdFormat.Interstitial, fails: true);

        mediation.LoadInterstitial();
        // The scripted delay of 1 s replaces the profile's shorter one, hence the longer wait. The
        // second load needs only 0.25 s.
        ads.Host.RunSeconds(1.05);
        mediation.LoadInterstitial();
        ads.Host.RunSeconds(0.25);
        mediation.ShowInterstitial();
        ads.Host.RunFrames(2);

        Assert.Equal(["load failed(509: No ads to show)", "ready", "show failed(521: The ad could not be shown)"], events.Names);
        Assert.Null(ads.Ads.Overlay?.OpenAd);
        // A failed show uses up the loaded ad as well, so a new load is needed before the next
        // attempt.
        Assert.False(mediation.IsInterstitialReady());
    }

    /// <summary>
    /// Each format has a failure queued first and a fill second, which makes the number of loads
    /// really started visible. If the second or third request of the first round started its own
    /// load, it would take the queued fill and a success would show up too early.
    /// </summary>
    [Fact]
    public void A_load_asked_for_while_one_of_its_kind_is_in_flight_joins_it_and_the_next_one_after_it_starts_anew()
    {
        using var ads = new AdStandIns();
        var mediation = ads.Ads.Mediation;
        var events = new EventRecorder();
        mediation.BannerLoadFailed += _ => events.Named("banner failed")();
        mediation.BannerLoaded += _ => events.Named("banner")();
        mediation.InterstitialLoadFailed += _ => events.Named("interstitial failed")();
        mediation.InterstitialReady += _ => events.Named("interstitial")();
        mediation.RewardedVideoUnavailable += events.Named("video unavailable");
        mediation.RewardedVideoAvailable += _ => events.Named("video")();
        ads.StartMediation();
        foreach (var format in new[] { AdFormat.Banner, AdFormat.Interstitial, AdFormat.RewardedVideo })
        {
            ads.Ads.Script.QueueLoad(format, fills: false);
            ads.Ads.Script.QueueLoad(format, fills: true);
        }

        // The three rounds run without a frame between them, so the later requests find the first
        // load of their format still in flight.
        for (var i = 0; i < 3; i++)
        {
            mediation.LoadBanner(BannerSize.Banner, BannerPosition.Bottom);
            mediation.LoadInterstitial();
            mediation.LoadRewardedVideo();
        }

        ads.Host.RunSeconds(0.5);
        // Names are sorted because the test does not fix the order in which the three formats
        // report.
        Assert.Equal(["banner failed", "interstitial failed", "video unavailable"], events.Names.Order());

        mediation.LoadBanner(BannerSize.Banner, BannerPosition.Bottom);
        mediation.LoadInterstitial();
        mediation.LoadRewardedVideo();
        ads.Host.RunSeconds(0.5);
        // The recorder is not cleared between the rounds, so the three failures of the first round
        // are listed again beside the three fills of the second.
        Assert.Equal(["banner", "banner failed", "interstitial", "interstitial failed", "video", "video unavailable"], events.Names.Order());
    }

    [Fact]
    public void The_banner_strip_is_up_only_while_displayed_and_loaded_and_its_first_display_earns_once()
    {
        using var ads = new AdStandIns();
        var mediation = ads.Ads.Mediation;
        var impressions = new List<ImpressionData?>();
        mediation.ImpressionDataReady += data =>
        {
            // Service events can arrive on a thread other than the test's, as the first test here
            // shows, so the list is filled under a lock.
            lock (impressions)
            {
                impressions.Add(data);
            }
        };
        ads.StartMediation();
        // A scripted revenue gives the impression an exact value to compare.
        ads.Ads.Script.QueueShow(AdFormat.Banner, revenue: 0.0005);

        // Asking for display before anything is loaded shows nothing, but the wish is kept: once
        // the load below completes, the strip comes up without a second call.
        mediation.DisplayBanner();
        ads.Host.RunFrames(2);
        Assert.False(ads.Overlay.BannerShown);

        mediation.LoadBanner(BannerSize.Banner, BannerPosition.Bottom);
        ads.Host.RunSeconds(0.25);
        Assert.True(ads.Overlay.BannerShown);

        mediation.HideBanner();
        ads.Host.RunFrames(1);
        Assert.False(ads.Overlay.BannerShown);
        // Hiding keeps the loaded banner, so this display works without another load.
        mediation.DisplayBanner();
        ads.Host.RunFrames(2);

        Assert.True(ads.Overlay.BannerShown);
        // The strip has been up twice by now, yet only its first display may add an impression.
        var impression = Assert.Single(impressions);
        Assert.Equal(("banner", "DefaultBanner", 0.0005), (impression!.AdUnit, impression.Placement, impression.Revenue));
    }

    /// <summary>
    /// Both cases watch half of the video. The early one then closes it, and the other waits until
    /// the reward is granted before it presses the same key.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_video_grants_its_reward_only_when_it_has_played_to_its_end(bool closeEarly)
    {
        using var ads = new AdStandIns();
        var mediation = ads.Ads.Mediation;
        var events = new EventRecorder();
        mediation.RewardedVideoOpened += _ => events.Named("opened")();
        mediation.RewardedVideoRewarded += (placement, _) => events.Named($"rewarded {placement.RewardName} x{placement.RewardAmount}")();
        mediation.RewardedVideoClosed += _ => events.Named("closed")();
        ads.StartMediation();
        mediation.LoadRewardedVideo();
        ads.Host.RunSeconds(0.25);

        mediation.ShowRewardedVideo();
        ads.Host.RunSeconds(1.5);
        Assert.Equal(AdFormat.RewardedVideo, ads.Overlay.OpenAd);
        // After 1.5 s the progress is about one half, so the video lasts about 3 s. The 1.5 s left
        // are shown as 2, which means that the countdown rounds up.
        Assert.InRange(ads.Overlay.VideoProgress, 0.45f, 0.55f);
        Assert.Equal("Reward in 2 s", ads.Overlay.Countdown);
        if (!closeEarly)
        {
            // Together with the first 1.5 s this makes 3.1 s, just past the end of the video.
            ads.Host.RunSeconds(1.6);
            Assert.Equal("Reward granted", ads.Overlay.Countdown);
        }

        ads.Host.PressKey(Key.Escape);
        // The wait is longer than the rest of the video, so a reward wrongly granted after an
        // early close would still be recorded.
        ads.Host.RunSeconds(5);

        Assert.Null(ads.Overlay.OpenAd);
        Assert.Equal(closeEarly ? ["opened", "closed"] : ["opened", "rewarded Reward x1", "closed"], events.Names);
    }

    [Fact]
    public void A_full_screen_ad_takes_escape_from_the_app_and_closes_on_it_once_its_close_control_is_up()
    {
        using var ads = new AdStandIns();
        // The probe stands for the app: it counts the Escape input that reaches an ordinary
        // component while the ad is open and after it has closed.
        var probe = new MonsterPrank.Engine.Core.ScreenObject("App").AddComponent<KeyProbe>();
        var mediation = ads.Ads.Mediation;
        var closed = 0;
        // The handler may run on another thread, so the counter is raised with Interlocked and
        // read with Volatile.
        mediation.InterstitialClosed += _ => Interlocked.Increment(ref closed);
        ads.StartMediation();
        mediation.LoadInterstitial();
        ads.Host.RunSeconds(0.25);
        mediation.ShowInterstitial();

        ads.Host.RunSeconds(0.5);
        // This press comes about 0.5 s in, before the close control is up. It must neither close
        // the ad nor reach the app.
        ads.Host.PressKey(Key.Escape);
        ads.Host.RunFrames(1);
        Assert.Equal(AdFormat.Interstitial, ads.Overlay.OpenAd);
        Assert.False(ads.Overlay.CloseControlShown);

        ads.Host.RunSeconds(0.6);
        Assert.True(ads.Overlay.CloseControlShown);
        ads.Host.PressKey(Key.Escape);
        ads.Host.RunFrames(2);
        Assert.Null(ads.Overlay.OpenAd);
        // Neither press reached the probe, not even the one that closed the ad, so one key press
        // never both closes an ad and acts in the app.
        Assert.Equal((0, 1), (probe.EscapesSeen, Volatile.Read(ref closed)));

        ads.Host.PressKey(Key.Escape);
        ads.Host.RunFrames(1);
        // With the ad gone, a single press raises the probe's count from 0 to 2, so this number is
        // not a count of presses.
        Assert.Equal(2, probe.EscapesSeen);
    }

    [Fact]
    public void A_full_screen_ad_takes_the_pointer_its_creative_can_be_clicked_and_its_close_control_tapped()
    {
        using var ads = new AdStandIns();
        var canvas = UIObjects.CreateCanvas("App canvas");
        // The button is stretched over its whole canvas, so a tap that the ad lets through would
        // be counted wherever it lands.
        var appButton = UIObjects.Create("App button", canvas.ScreenObject).Stretch().ScreenObject;
        appButton.AddComponent<Image>();
        var taps = 0;
        appButton.AddComponent<Button>().OnClick.AddListener(() => taps++);
        var mediation = ads.Ads.Mediation;
        var events = new EventRecorder();
        mediation.InterstitialClicked += _ => events.Named("clicked")();
        mediation.InterstitialClosed += _ => events.Named("closed")();
        ads.StartMediation();
        mediation.LoadInterstitial();
        ads.Host.RunSeconds(0.25);
        mediation.ShowInterstitial();
        ads.Host.RunFrames(1);

        ads.Host.Tap(AdOverlay.CreativePosition);
        ads.Host.Tap(AdOverlay.CloseControlPosition);
        ads.Host.RunSeconds(1.1);
        Assert.Equal(AdFormat.Interstitial, ads.Overlay.OpenAd);
        ads.Host.Tap(AdOverlay.CloseControlPosition);
        ads.Host.RunFrames(2);
        // The ad has closed by now, so this tap at the creative's place falls through to the app
        // button and is the only one in taps.
        ads.Host.Tap(AdOverlay.CreativePosition);
        ads.Host.RunFrames(1);

        // Before its close control is up, a tap where it will be lands on the creative: a click, not a close.
        Assert.Null(ads.Overlay.OpenAd);
        Assert.Equal(["clicked", "clicked", "closed"], events.Names);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_second_full_screen_ad_while_one_is_open_fails_to_show()
    {
        using var ads = new AdStandIns();
        var mediation = ads.Ads.Mediation;
        var events = new EventRecorder();
        mediation.RewardedVideoShowFailed += events.Named<MediationError, MediationAdInfo>("show failed");
        ads.StartMediation();
        mediation.LoadInterstitial();
        mediation.LoadRewardedVideo();
        ads.Host.RunSeconds(0.25);

        // Both ads are loaded and the shows follow each other without a frame between them, so the
        // first call must already claim the screen for the second to be refused with 522.
        mediation.ShowInterstitial();
        mediation.ShowRewardedVideo();
        ads.Host.RunFrames(2);

        Assert.Equal(AdFormat.Interstitial, ads.Overlay.OpenAd);
        Assert.Equal(["show failed(522: Another full-screen ad is showing)"], events.Names);
    }
}
