/*
 * Covers the loop control's lock, which a fully watched rewarded video opens for one visit, and
 * what a looping sound does. Both tests open a monster and work through PlayScreenApp's taps,
 * reading the lock picture, the loop switch and the sounds playing.
 */
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.PlayScreen;

public sealed class LoopTests
{
    [Fact]
    public void The_loop_control_needs_a_rewarded_video_each_visit_and_a_looping_sound_logs_one_event_a_pass()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");
        var control = app.LoopControl;
        Assert.True(control.lockObj!.ActiveSelf);

        // While locked, the tap opens the video instead of switching the loop. The reward only
        // removes the lock, so a second tap is needed to turn the loop on.
        app.TapLoop();
        app.WatchVideo();

        Assert.False(control.lockObj.ActiveSelf);
        Assert.False(app.Screen.loop!.IsOn);

        app.TapLoop();
        Assert.True(app.Screen.loop.IsOn);
        app.TapPlay();
        var clip = app.Screen.audioLength;
        // This ends 0.2 s into the third pass, so two passes are complete and two events are due.
        app.App.Host.RunSeconds((clip * 2) + 0.2);

        Assert.True(app.Playing);
        Assert.Contains("Ogre", PlayScreenApp.SoundsPlaying());
        Assert.True(app.App.Host.RunUntil(() => app.EventNames().Count(name => name == "LOOP_2") == 2, 3));

        app.TapBack();
        Assert.True(app.App.Host.RunUntil(() => app.Menu.ActiveSelf, 2));
        app.Open("Ogre");
        Assert.True(control.lockObj.ActiveSelf);
        Assert.False(app.Screen.loop.IsOn);
        app.TapLoop();
        Assert.Equal(AdFormat.RewardedVideo, PlayScreenApp.Overlay?.OpenAd);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_loop_locked_and_switching_the_loop_on_stops_the_sound()
    {
        using var app = PlayScreenApp.LaterRun();
        app.Open("Ogre");

        app.TapLoop();
        // The close control appears before the reward is earned, so closing now leaves the lock
        // on.
        app.CloseAd();
        app.App.Host.RunSeconds(1);
        Assert.True(app.LoopControl.lockObj!.ActiveSelf);
        app.TapLoop();
        Assert.Equal(AdFormat.RewardedVideo, PlayScreenApp.Overlay?.OpenAd);
        app.WatchVideo();

        app.TapPlay();
        app.App.Host.RunSeconds(0.5);
        app.TapLoop();

        Assert.True(app.Screen.loop!.IsOn);
        Assert.False(app.Playing);
        Assert.DoesNotContain("Ogre", PlayScreenApp.SoundsPlaying());
    }
}
