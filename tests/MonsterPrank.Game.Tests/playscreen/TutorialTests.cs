/*
 * Covers the first run, where the play screen opens by itself and leads the user through play and
 * then back. The tests read the step from the tutorial objects and from the order of the HUD's
 * children, which changes with each step. Finishing the walk sets the stored "FirstTimePlay"
 * value, and later visits must then show the normal layout.
 */
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Game.Tests.PlayScreen;

public sealed class TutorialTests
{
    [Fact]
    public void The_first_run_walks_through_play_then_back_and_later_visits_have_no_tutorial()
    {
        using var app = PlayScreenApp.FirstRun();
        Assert.True(app.App.Host.RunUntil(() => app.Gameplay.ActiveSelf, 3));
        app.App.Host.RunFrames(2);
        var screen = app.Screen;
        var hud = app.Gameplay;

        Assert.True(screen.tutorialPanel!.ActiveSelf);
        Assert.False(screen.tutorialBack!.ActiveSelf);
        Assert.True(PlayBubbleShown(screen));
        Assert.Same(screen.playButton, hud.Children[^1]);
        // The back control does not respond to a tap in the first step: the HUD stays up and the
        // play tap below still works.
        app.TapBack();
        Assert.True(hud.ActiveSelf);

        app.TapPlay();
        Assert.True(app.Playing);
        // The second step begins once the sound has played out, so the run goes just past the
        // clip's length.
        app.App.Host.RunSeconds(screen.audioLength + 0.1);

        Assert.False(app.Playing);
        Assert.True(screen.tutorialBack.ActiveInHierarchy);
        Assert.False(PlayBubbleShown(screen), "The first step's hint still shows under the second step's veil.");
        Assert.Same(screen.playButton, hud.Children[0]);
        Assert.Same(screen.backButton, hud.Children[^1]);
        // The panel sits directly before the back control, which is last, while the play control
        // has moved to the front of the order.
        Assert.Same(screen.tutorialPanel, hud.Children[^2]);
        Assert.DoesNotContain(app.EventNames(), name => name.StartsWith("PLAY_MONSTER_", StringComparison.Ordinal));

        app.TapBack();
        Assert.True(app.App.Host.RunUntil(() => app.Menu.ActiveSelf, 2));
        Assert.False(screen.tutorialBack.ActiveSelf);
        Assert.Equal(1, Settings.GetInt("FirstTimePlay", 0));

        app.Open("Swamp Troll");
        Assert.False(screen.tutorialPanel.ActiveSelf);
        Assert.Same(screen.playButton, hud.Children[0]);
        // The back control is no longer a direct child of the HUD; it is back inside the HUD's
        // second child.
        Assert.Same(hud.Children[1], screen.backButton!.Parent);
        Assert.True(app.WaitForEvent("PLAY_MONSTER_1"));
        Assert.DoesNotContain(app.EventNames(), name => name.StartsWith("LOOP_", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_the_first_run_with_the_back_key_before_playing_still_leaves_the_back_control_on_screen()
    {
        using var app = PlayScreenApp.FirstRun();
        Assert.True(app.App.Host.RunUntil(() => app.Gameplay.ActiveSelf, 3));
        app.App.Host.RunFrames(2);

        // The Escape key leaves the screen even in the step where a tap on the back control does
        // nothing.
        app.PressEscape();
        Assert.True(app.App.Host.RunUntil(() => app.Menu.ActiveSelf, 2));
        app.Open("Ogre");

        var back = app.Screen.backButton!;
        // The whole parent chain is checked, since a control left under a hidden tutorial parent
        // would be active itself and still not be seen.
        Assert.True(back.ActiveInHierarchy);
        app.TapBack();
        Assert.True(app.App.Host.RunUntil(() => app.Menu.ActiveSelf, 2));
    }

    /// <summary>
    /// The bubble is found by its exact wording, so a changed text makes this false whether or not
    /// the hint is shown.
    /// </summary>
    private static bool PlayBubbleShown(GameplayUI screen) =>
        screen.tutorialPanel!.GetComponentsInChildren<MonsterPrank.Engine.UI.Text>().Any(text => text.Content == "Tap to hear the monster!");
}
