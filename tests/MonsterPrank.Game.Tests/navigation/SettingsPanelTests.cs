/*
 * Checks the settings panel, its two switches and the first-run hint, through taps on the real
 * scene. A switch keeps its looks in a sprite array, off at 0 and on at 1, and tests compare the
 * image's sprite with those entries by reference. A tap changes three things that must agree: the
 * manager's flag, the stored value and, a frame later, the look. The last two tests follow the
 * panel's back action over two openings, and the hint over a restart.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.UI;
using Vantel.Utility;

namespace MonsterPrank.Game.Tests.Navigation;

public sealed class SettingsPanelTests
{
    private const string Vibration = "Canvas/SettingPanel/Popup/Vibration";
    private const string Flash = "Canvas/SettingPanel/Popup/Flash";

    [Fact]
    public void The_switches_show_the_stored_settings_and_a_tap_shows_the_new_one_on_the_next_frame()
    {
        // The two settings start opposite, vibration off and flash on, so a switch that read the
        // other's value would show the wrong look.
        using var app = NavigationApp.Boot(vibration: 0, flash: 1);
        app.Tap("Canvas/Menu/Title Bar/Settings Button");
        app.App.Host.RunSeconds(0.5);

        var vibration = app.Find(Vibration);
        var flash = app.Find(Flash);
        Assert.Same(Looks(vibration)[0], Shown(vibration));
        Assert.Same(Looks(flash)[1], Shown(flash));

        app.TapAt(NavigationApp.Centre(vibration));
        // TapAt has already run the frame that handles the tap; the new look appears in the one
        // after it.
        app.App.Host.RunFrames(1);

        Assert.Same(Looks(vibration)[1], Shown(vibration));
        Assert.Equal(1, Settings.GetInt("Vibration"));
        Assert.True(GameManager.Instance.vibrationOn);

        app.TapAt(NavigationApp.Centre(flash));
        app.App.Host.RunFrames(1);
        Assert.Same(Looks(flash)[0], Shown(flash));
        Assert.Equal(0, Settings.GetInt("Flash"));
    }

    [Fact]
    public void A_setting_button_of_another_name_always_shows_its_on_look()
    {
        using var app = NavigationApp.LaterRun();
        var off = new Sprite(new Texture("off", 1, 1, new byte[4]));
        var on = new Sprite(new Texture("on", 1, 1, new byte[4]));
        var holder = UIObjects.Create("Sound", app.Find("Canvas")).ScreenObject;
        holder.AddComponent<Image>();
        var button = holder.AddComponent<SettingButtonSprite>();

        button.buttonSprite = [off, on];
        // Both known flags are set off, so the on look cannot come from either of them; it is what
        // a button with an unknown name falls back to.
        GameManager.Instance.vibrationOn = false;
        GameManager.Instance.flashOn = false;
        app.App.Host.RunFrames(1);

        Assert.Same(on, holder.GetComponent<Image>()!.Sprite);
        Assert.True(button.Status);
    }

    [Fact]
    public void Each_opening_logs_SETTING_and_the_close_control_takes_the_back_action_off_so_a_later_back_does_nothing()
    {
        using var app = NavigationApp.LaterRun();
        // Analytics starts some time after the scene, so the test waits for it before the first
        // opening, whose event is counted at the end.
        var analyticsOn = app.App.Host.RunUntil(() => Vantel.FirebaseManager.Instance is { isInitialized: true }, 5);
        Assert.True(analyticsOn, "Analytics did not start.");

        for (var i = 0; i < 2; i++)
        {
            app.Tap("Canvas/Menu/Title Bar/Settings Button");
            Assert.True(app.SettingPanel.ActiveSelf);
            app.App.Host.RunSeconds(0.5);
            app.Tap("Canvas/SettingPanel/Popup/Close Button");
            app.App.Host.RunSeconds(0.5);
            Assert.False(app.SettingPanel.ActiveSelf);
        }

        Assert.Empty(AndroidBackButton.actionStack);
        // The panel was closed by its control both times, so this press must not find a leftover
        // close action, which would post another CloseSetting.
        app.Back();
        app.App.Host.RunSeconds(0.5);

        Assert.False(app.SettingPanel.ActiveSelf);
        Assert.Equal(MainScene.MenuHud, NavigationApp.CurrentHud);
        Assert.Empty(AndroidBackButton.actionStack);
        // The second push logged 1 again, which can only be so if the first close had removed its
        // action; otherwise it would read 2.
        Assert.Equal(["1", "1"], app.StackSizes());
        Assert.DoesNotContain(app.App.Snapshot(), l => l.Text.Contains("Unhandled", StringComparison.Ordinal));
        Assert.Equal(
            [EventID.OpenSetting, EventID.CloseSetting, EventID.OpenSetting, EventID.CloseSetting],
            app.Posted);
        // Events can reach the log later than the tap, so the count is given up to three seconds
        // to reach two.
        Assert.True(app.App.Host.RunUntil(() => app.EventNames().Count(n => n == "SETTING") == 2, 3), "SETTING was not logged at each opening.");
    }

    [Fact]
    public void The_home_screens_hint_shows_for_the_whole_first_run_and_never_after_the_user_has_come_back_once()
    {
        using var app = NavigationApp.FirstRun();
        var hint = app.Find("Canvas/Menu/Tutorial Text");
        // The first run opens a monster by itself and hides the grid, so only the hint's own flag
        // can be checked here. After the way back ActiveInHierarchy can be checked too.
        Assert.True(hint.ActiveSelf);

        app.Back();
        Assert.True(app.App.Host.RunUntil(() => NavigationApp.CurrentHud == MainScene.MenuHud, 2), "The back key did not return to the grid.");
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal(MainScene.TutorialHint, hint.GetComponent<Text>()!.Content);

        // The way back stored the first-run flag, and the restart uses the same data folder, so
        // the new run finds it and hides the hint.
        using var later = NavigationApp.Restart(app);
        Assert.False(later.Find("Canvas/Menu/Tutorial Text").ActiveSelf);
    }

    private static Sprite[] Looks(ScreenObject button) => button.GetComponent<SettingButtonSprite>()!.buttonSprite;

    private static Sprite? Shown(ScreenObject button) => button.GetComponent<Image>()!.Sprite;
}
