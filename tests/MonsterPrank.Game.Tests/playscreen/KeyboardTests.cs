/*
 * Drives the app from the home grid to the play screen and back with key presses only, checking
 * where the focus lands on the way. Press sends one key and runs a frame, and TabTo repeats Tab
 * until a given control holds the focus. The steps depend on each other: the timer list must be
 * open before its items can be reached, and the video must be closed before the countdown shows.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Game.Tests.PlayScreen;

public sealed class KeyboardTests
{
    [Fact]
    public void The_keyboard_alone_opens_a_monster_plays_it_picks_a_timer_and_goes_back()
    {
        using var app = PlayScreenApp.LaterRun();
        var focus = app.App.Host.Engine.UI.Focus;
        var ogre = app.Menu.GetComponentsInChildren<MonsterButton>().Single(c => c.monsterName!.Content == "Ogre").ScreenObject;

        // From the grid's settings control, the first in reading order, down lands on the card below it.
        Press(app, Key.Down);
        Assert.Equal("Settings Button", FocusedObject(focus)?.Name);
        Press(app, Key.Down);
        Assert.Same(ogre, FocusedObject(focus));
        Press(app, Key.Enter);
        Assert.True(app.App.Host.RunUntil(() => app.Gameplay.ActiveSelf, 2), "The play screen did not open.");
        app.App.Host.RunFrames(2);

        TabTo(app, focus, app.Screen.playButton!);
        Press(app, Key.Enter);
        Assert.True(app.Playing);

        TabTo(app, focus, app.Screen.timer!.ScreenObject);
        Press(app, Key.Enter);
        Assert.True(app.Screen.timer.IsExpanded);
        // The options opened by the last key get one more frame before the focus is moved to them.
        app.App.Host.RunFrames(1);
        TabTo(app, focus, app.Screen.timer.Items[2]);
        Press(app, Key.Enter);
        Assert.False(app.Screen.timer.IsExpanded);

        // The 30 s timer asks for a rewarded video: once it has run, only its close control can take the focus.
        Assert.Equal(AdFormat.RewardedVideo, PlayScreenApp.Overlay?.OpenAd);
        // Running 0.2 s past the video's length earns the reward; closing it sooner would start no
        // countdown.
        app.App.Host.RunSeconds(PlayScreenApp.Quick.VideoLength.TotalSeconds + 0.2);
        Assert.True(app.App.Host.RunUntil(() => PlayScreenApp.Overlay?.CloseControlShown == true, 3), "The video shows no close control.");
        Press(app, Key.Tab);
        // The ad's control is identified by its position on screen, as there is no named object to
        // compare with.
        Assert.Equal(AdOverlay.CloseControlPosition, PlayScreenApp.Centre(focus.Focused!.ScreenObject));
        Press(app, Key.Enter);
        app.App.Host.RunFrames(2);
        Assert.Null(PlayScreenApp.Overlay?.OpenAd);
        Assert.Equal(GameplayUI.CountdownPrefix + "00:29", app.Screen.cdText!.Content);

        Press(app, Key.Escape);
        Assert.True(app.App.Host.RunUntil(() => app.Menu.ActiveSelf, 3), "The grid did not come back.");
        Assert.True(focus.IsShown);
    }

    private static ScreenObject? FocusedObject(FocusNavigator focus) => focus.Focused?.ScreenObject;

    private static void Press(PlayScreenApp app, Key key)
    {
        // The key is only handed to the host here; the frame that follows lets the app act on it.
        app.App.Host.PressKey(key);
        app.App.Host.RunFrames(1);
    }

    // Tab goes through every reachable control in turn, so the target comes within one round.
    private static void TabTo(PlayScreenApp app, FocusNavigator focus, ScreenObject target)
    {
        // The limit of 40 presses keeps an unreachable target from looping forever, and the
        // assertion below then fails. A target that already has the focus needs no press.
        for (var i = 0; i < 40 && !ReferenceEquals(FocusedObject(focus), target); i++)
        {
            Press(app, Key.Tab);
        }

        Assert.Same(target, FocusedObject(focus));
    }
}
