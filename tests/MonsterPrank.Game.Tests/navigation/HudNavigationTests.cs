/*
 * Follows a user between the grid, a monster's play screen and the settings panel, and checks that
 * the back key undoes one step at a time. Opening a screen pushes an action on the static
 * AndroidBackButton.actionStack, and a back press or the screen's own control takes it off.
 * Leaving a monster first asks for an interstitial, and the grid returns with the answer, so tests
 * wait with RunUntil after going back. Log lines supply two of the measures: the number of
 * interstitial answers and the stack size at each push.
 */
using MonsterPrank.Engine.Storage;
using MonsterPrank.Platform.Ads;
using Vantel.Utility;

namespace MonsterPrank.Game.Tests.Navigation;

public sealed class HudNavigationTests
{
    [Fact]
    public void The_grid_is_the_only_hud_up_and_the_back_key_does_nothing_there_while_nothing_was_pushed()
    {
        using var app = NavigationApp.LaterRun();
        Assert.Equal(MainScene.MenuHud, NavigationApp.CurrentHud);
        Assert.True(app.Menu.ActiveSelf);
        Assert.False(app.Gameplay.ActiveSelf);
        var answers = app.InterstitialAnswers();

        app.Back();
        app.Back();
        app.App.Host.RunSeconds(1);

        Assert.Equal(MainScene.MenuHud, NavigationApp.CurrentHud);
        // An unchanged count shows that back on the grid did not even ask for an interstitial;
        // looking at the HUD alone would miss that.
        Assert.Equal(answers, app.InterstitialAnswers());
        Assert.Empty(app.Posted);
        Assert.Empty(AndroidBackButton.actionStack);
        Assert.Equal(State.Home, GameManager.Instance.currentState);
    }

    [Fact]
    public void Back_from_the_first_monster_asks_for_an_interstitial_and_its_answer_shows_the_grid_then_posts_then_stores_the_first_run_flag()
    {
        using var app = NavigationApp.FirstRun(NavigationApp.Filling);
        Assert.Equal(MainScene.GameplayHud, NavigationApp.CurrentHud);
        Assert.Equal(["1"], app.StackSizes());
        // The state is captured inside the listener because the order matters: at the moment of
        // the post the grid is up, the state is Home and the answer is counted, but the first-run
        // flag is not yet stored. Reading it after the wait would show only the final result.
        var seenAtPost = new List<(string? Hud, bool MenuUp, bool GameplayUp, State State, bool FirstRun, int Answers)>();
        EventDispatcher.Instance.RegisterListener(EventID.BackToMenu, _ => seenAtPost.Add(
            (NavigationApp.CurrentHud, app.Menu.ActiveSelf, app.Gameplay.ActiveSelf, GameManager.Instance.currentState, PrefAccess.FirstTimePlay(), app.InterstitialAnswers())));

        // Past the pause the ads manager keeps after the start, so an interstitial is shown.
        app.App.Host.RunSeconds(21);
        var answers = app.InterstitialAnswers();
        app.Back();

        // The ad must be seen open before the wait for the post; the Filling profile closes it
        // again later.
        Assert.True(app.App.Host.RunUntil(() => NavigationApp.Overlay?.OpenAd == AdFormat.Interstitial, 2), "No interstitial was shown on the way back.");
        Assert.True(app.App.Host.RunUntil(() => seenAtPost.Count > 0, 5), "The grid did not come back.");

        Assert.Equal([(MainScene.MenuHud, true, false, State.Home, true, answers + 1)], seenAtPost);
        Assert.Equal(1, Settings.GetInt("FirstTimePlay"));
        Assert.False(PrefAccess.FirstTimePlay());
        Assert.Equal(1, app.Posted.Count(e => e == EventID.BackToMenu));
        Assert.Empty(AndroidBackButton.actionStack);
    }

    [Fact]
    public void Settings_opened_on_the_play_screen_close_at_the_first_back_and_the_second_back_returns_to_the_grid()
    {
        using var app = NavigationApp.LaterRun();
        app.OpenFirstMonster();
        Assert.Equal(State.Gameplay, GameManager.Instance.currentState);

        app.Tap("Canvas/Gameplay/Stage/Settings Button");
        Assert.True(app.SettingPanel.ActiveSelf);
        // The monster's action was pushed at size 1 and the settings' action on top of it at size
        // 2, so the first back reaches the settings and the second reaches the monster.
        Assert.Equal(["1", "2"], app.StackSizes());

        app.Back();
        app.App.Host.RunSeconds(0.5);
        Assert.False(app.SettingPanel.ActiveSelf);
        Assert.Equal(MainScene.GameplayHud, NavigationApp.CurrentHud);
        Assert.Equal([EventID.GoToPlay, EventID.OpenSetting, EventID.CloseSetting], app.Posted);

        var answers = app.InterstitialAnswers();
        app.Back();
        Assert.True(app.App.Host.RunUntil(() => NavigationApp.CurrentHud == MainScene.MenuHud, 2), "The second back did not return to the grid.");
        // No ad fills in this run, yet the request is still answered once, and that answer is what
        // brings the grid back.
        Assert.Equal(answers + 1, app.InterstitialAnswers());
        Assert.Equal(State.Home, GameManager.Instance.currentState);
        Assert.Equal(EventID.BackToMenu, app.Posted[^1]);
    }

    [Fact]
    public void Leaving_a_monster_by_its_back_control_takes_its_back_action_off_so_a_later_back_on_the_grid_does_nothing()
    {
        using var app = NavigationApp.LaterRun();
        app.OpenFirstMonster();
        Assert.Single(AndroidBackButton.actionStack);

        app.Tap("Canvas/Gameplay/Stage/Back");
        Assert.True(app.App.Host.RunUntil(() => NavigationApp.CurrentHud == MainScene.MenuHud, 2), "The back control did not return to the grid.");
        // The on-screen control must remove the action too. If it stayed, the next back press on
        // the grid would run the return again, with another interstitial request and a second
        // BackToMenu.
        Assert.Empty(AndroidBackButton.actionStack);
        var answers = app.InterstitialAnswers();

        app.Back();
        app.App.Host.RunSeconds(1);

        Assert.Equal(answers, app.InterstitialAnswers());
        Assert.Equal(1, app.Posted.Count(e => e == EventID.BackToMenu));
        Assert.Equal(MainScene.MenuHud, NavigationApp.CurrentHud);
    }

    [Fact]
    public void A_card_pressed_twice_within_the_interstitial_wait_leaves_one_pending_return_and_one_back_returns()
    {
        using var app = NavigationApp.LaterRun();

        // Past the pause after the start, the interstitial request waits half a second for an ad that never comes.
        app.App.Host.RunSeconds(21);
        app.TapFirstCard();
        // The second tap falls inside the half-second wait, while the grid is still up, so both
        // taps go through to opening the monster.
        app.TapFirstCard();
        Assert.True(app.App.Host.RunUntil(() => NavigationApp.CurrentHud == MainScene.GameplayHud, 2), "The play screen did not open.");
        Assert.Single(AndroidBackButton.actionStack);
        // Two pushes were logged, both at size 1, so the first action was taken off before the
        // second went on. Leaving both would have logged 1 and 2, and the user would need two back
        // presses.
        Assert.Equal(["1", "1"], app.StackSizes());

        app.Back();
        Assert.True(app.App.Host.RunUntil(() => NavigationApp.CurrentHud == MainScene.MenuHud, 2), "The back key did not return to the grid.");
        // This extra press must find nothing to run; the single BackToMenu below proves it.
        app.Back();
        app.App.Host.RunSeconds(1);

        Assert.Empty(AndroidBackButton.actionStack);
        Assert.Equal(1, app.Posted.Count(e => e == EventID.BackToMenu));
    }

    [Fact]
    public void A_hud_name_no_hud_has_hides_the_current_hud_and_shows_none()
    {
        using var app = NavigationApp.LaterRun();

        // HUD names are matched with their case, so this one matches none. The current HUD is
        // hidden all the same, which leaves currentHUD null.
        UIManager.Instance.ChangeHUD("menu");

        Assert.Null(UIManager.Instance.currentHUD);
        Assert.False(app.Menu.ActiveSelf);
        Assert.False(app.Gameplay.ActiveSelf);
    }

    [Fact]
    public void The_internet_panel_is_shown_and_hidden_and_without_one_the_request_is_swallowed()
    {
        using var app = NavigationApp.LaterRun();
        var ui = UIManager.Instance;
        var panel = app.Find("Prompts/NoInternetPanel");
        Assert.Same(panel, ui.internetPanel);

        ui.SetInternetPanel(true);
        Assert.True(panel.ActiveSelf);
        ui.SetInternetPanel(false);
        Assert.False(panel.ActiveSelf);

        // The panel object stays in the scene and only the reference is cleared, so the call must
        // neither throw nor show it.
        ui.internetPanel = null;
        ui.SetInternetPanel(true);
        Assert.False(panel.ActiveSelf);
    }
}
