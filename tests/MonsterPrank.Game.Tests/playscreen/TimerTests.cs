/*
 * Covers the timer list: which options ask for a rewarded video, how the countdown reads on its
 * label, and when it starts the sound. Options are chosen by index: 0 ends a countdown, 1 to 3
 * need a video once per visit, and 4 to 6 start at once. After a short option is chosen, the video
 * must be watched to its reward before the countdown runs. Events are written with a delay, so the
 * tests wait for them.
 */
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.PlayScreen;

public sealed class TimerTests
{
    [Fact]
    public void The_timer_list_badges_the_short_options_until_their_video_is_watched_in_this_visit()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");

        var items = app.OpenTimerList();
        Assert.Equal(7, items.Count);
        Assert.Equal([1, 2, 3], app.BadgedOptions());
        app.TapOn(items[2]);
        app.WatchVideo();

        // The label shows whole seconds left, so a frame into the countdown it reads one less than the option.
        Assert.Equal(GameplayUI.CountdownPrefix + "00:29", app.Screen.cdText!.Content);
        Assert.True(app.Screen.cdText.ScreenObject.ActiveInHierarchy);
        app.OpenTimerList();
        // Only the option whose video was watched loses its badge; the other two still need their
        // own.
        Assert.Equal([1, 3], app.BadgedOptions());
        app.CloseTimerList();
        Assert.True(app.WaitForEvent("TIMER_30S_2"));

        app.TapBack();
        Assert.True(app.App.Host.RunUntil(() => app.Menu.ActiveSelf, 2));
        app.Open("Ogre");
        app.OpenTimerList();
        // Opening the monster again starts a new visit, so the unlock is gone.
        Assert.Equal([1, 2, 3], app.BadgedOptions());
    }

    [Fact]
    public void A_countdown_counts_down_on_its_label_and_starts_the_sound_by_itself_when_it_ends()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");
        app.ChooseTimer(1);
        app.WatchVideo();
        var label = app.Screen.cdText!;

        Assert.Equal(GameplayUI.CountdownPrefix + "00:14", label.Content);
        // A little under 15 s was left, so 5.5 s later about 9.4 s remain and the label reads
        // 00:09.
        app.App.Host.RunSeconds(5.5);
        Assert.Equal(GameplayUI.CountdownPrefix + "00:09", label.Content);
        Assert.False(app.Playing);

        Assert.True(app.App.Host.RunUntil(() => !label.ScreenObject.ActiveSelf, 11));
        Assert.False(app.Playing);
        // The label hides first and the sound follows after a short pause. These two steps place
        // its start between 0.15 s and 0.25 s after the label goes, give or take a frame.
        app.App.Host.RunSeconds(0.15);
        Assert.False(app.Playing);
        app.App.Host.RunSeconds(0.1);

        Assert.True(app.Playing);
        Assert.Contains("Ogre", PlayScreenApp.SoundsPlaying());
        Assert.True(app.WaitForEvent("TIMER_15S_2"));

        app.ChooseTimer(0);
        Assert.False(app.Playing);
        Assert.False(label.ScreenObject.ActiveSelf);
        app.ChooseTimer(1);
        // Option 1 was unlocked earlier in this visit, so it starts again without a video.
        Assert.Null(PlayScreenApp.Overlay?.OpenAd);
        Assert.Equal(GameplayUI.CountdownPrefix + "00:14", label.Content);
    }

    /// <summary>
    /// Each label is one second below the full time: 120 s reads 01:59 and 300 s reads 04:59.
    /// </summary>
    [Theory]
    [InlineData(4, "TIMER_60S_2", "00:59")]
    [InlineData(5, "TIMER_2M_2", "01:59")]
    [InlineData(6, "TIMER_5M_2", "04:59")]
    public void The_longer_timers_need_no_video_and_log_one_event_each(int option, string eventName, string shown)
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");

        app.ChooseTimer(option);

        Assert.Null(PlayScreenApp.Overlay?.OpenAd);
        Assert.Equal(GameplayUI.CountdownPrefix + shown, app.Screen.cdText!.Content);
        Assert.True(app.WaitForEvent(eventName));
        // The wait above has let the event be written, so this also rules out a second timer event
        // by then.
        Assert.Single(app.EventNames(), name => name.StartsWith("TIMER_", StringComparison.Ordinal));

        app.ChooseTimer(0);
        Assert.False(app.Screen.cdText.ScreenObject.ActiveSelf);
        Assert.False(app.Screen.countdown);
    }

    [Fact]
    public void A_video_that_is_not_earned_starts_no_countdown()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");

        app.ChooseTimer(3);
        Assert.Equal(AdFormat.RewardedVideo, PlayScreenApp.Overlay?.OpenAd);
        app.CloseAd();
        // Events go out a second after they are logged, so a wait of 2 s gives the check for no
        // timer event its meaning.
        app.App.Host.RunSeconds(2);

        Assert.False(app.Screen.countdown);
        Assert.False(app.Screen.cdText!.ScreenObject.ActiveSelf);
        Assert.DoesNotContain(app.EventNames(), name => name.StartsWith("TIMER_", StringComparison.Ordinal));
        app.OpenTimerList();
        Assert.Equal([1, 2, 3], app.BadgedOptions());
    }

    [Fact]
    public void Leaving_while_a_finished_countdown_waits_to_restart_keeps_the_home_grid_silent()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");
        app.ChooseTimer(4);
        var label = app.Screen.cdText!;
        // The run stops as soon as the label hides, inside the short pause before the sound would
        // start. Leaving any later would miss the case under test.
        Assert.True(app.App.Host.RunUntil(() => !label.ScreenObject.ActiveSelf, 62));

        // A minute after the last full-screen ad, going back shows an interstitial; the return runs while it is up.
        app.PressEscape();
        Assert.Equal(AdFormat.Interstitial, PlayScreenApp.Overlay?.OpenAd);
        app.CloseAd();
        // One second is longer than that pause, so a pending start would have shown itself by now.
        app.App.Host.RunSeconds(1);

        Assert.True(app.Menu.ActiveSelf);
        Assert.False(app.Playing);
        Assert.Empty(PlayScreenApp.SoundsPlaying());
    }
}
