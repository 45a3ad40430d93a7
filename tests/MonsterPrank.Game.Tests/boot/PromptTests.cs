/*
 * Checks UI that is hidden with a delay: the panel opened when a rewarded video cannot be had, and
 * the objects that an AdsButton shows and hides. The panel tests start the app offline, so that
 * ShowRewardAd fails and opens the panel, and then step through its fades. The AdsButton test
 * needs only a bare host and checks that its delay runs on scaled game time.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using Vantel;

namespace MonsterPrank.Game.Tests.Boot;

public sealed class PromptTests
{
    private const double Frame = 1.0 / 60;
    private const string EnableLine = "enable video not ready panel";

    [Fact]
    public void A_rewarded_request_without_network_opens_the_panel_and_its_close_control_closes_it()
    {
        using var app = AppHarness.Start(AppHarness.WithPlatform(new PlatformOptions { Offline = true }));
        var panel = VideoNotReadyPanel.Instance!;
        Assert.False(panel.ScreenObject.ActiveSelf);
        var answers = new List<bool>();

        MasterControl.Instance!.ShowRewardAd(answers.Add);

        // No frame has run since the request, so the refusal has to reach the callback within the
        // call itself.
        Assert.Equal([false], answers);
        Assert.Single(app.Snapshot(), l => l.Text == EnableLine);
        Assert.True(panel.ScreenObject.ActiveSelf && panel.closeButton!.ActiveSelf);
        app.Host.RunSeconds(0.4 + Frame);
        Assert.Equal(1f, panel.darkBG!.Color.A);

        app.Host.Tap(ConnectivityTests.Centre(panel.closeButton.GetComponent<RectTransform>()!));
        app.Host.RunFrames(1);
        // The close control goes first, while the panel stays active so that its fade-out can be
        // seen. The panel itself is off 0.3 s later.
        Assert.False(panel.closeButton.ActiveSelf);
        Assert.True(panel.ScreenObject.ActiveSelf);
        app.Host.RunSeconds(0.3);

        Assert.False(panel.ScreenObject.ActiveSelf);
    }

    [Fact]
    public void A_second_failed_request_during_the_fade_out_keeps_the_panel_open()
    {
        using var app = AppHarness.Start(AppHarness.WithPlatform(new PlatformOptions { Offline = true }));
        var panel = VideoNotReadyPanel.Instance!;
        MasterControl.Instance!.ShowRewardAd(null);
        app.Host.RunSeconds(0.5);

        panel.Disable();
        // The second request comes 0.1 s into the fade-out. The 0.6 s run after it outlasts the
        // 0.3 s a close takes, so a hide left over from the first close would show in the checks
        // below.
        app.Host.RunSeconds(0.1);
        MasterControl.Instance.ShowRewardAd(null);
        app.Host.RunSeconds(0.6);

        Assert.True(panel.ScreenObject.ActiveSelf && panel.closeButton!.ActiveSelf && panel.popup!.ScreenObject.ActiveSelf);
        Assert.Equal(1f, panel.darkBG!.Color.A);
        Assert.Equal(2, app.Snapshot().Count(l => l.Text == EnableLine));
    }

    [Fact]
    public void An_ads_buttons_objects_show_at_creation_and_hide_100_ms_of_game_time_after_disable()
    {
        using var host = new HeadlessHost();
        var holder = new ScreenObject("Offers");
        // The holder is inactive while the component is added, so the button list can be filled
        // before activation shows the objects.
        holder.SetActive(false);
        var offers = holder.AddComponent<AdsButton>();
        var unlock = new ScreenObject("Unlock");
        var timer = new ScreenObject("Timer");
        unlock.SetActive(false);
        timer.SetActive(false);
        offers.buttons = [unlock, timer];
        holder.SetActive(true);
        Assert.True(unlock.ActiveSelf && timer.ActiveSelf);

        offers.Disable();
        // 0.08 s is still short of the 0.1 s delay. The second at time scale 0 adds nothing to it,
        // and the last 0.05 s brings the game time to 0.13 s, past the delay.
        host.RunSeconds(0.08);
        Assert.True(unlock.ActiveSelf && timer.ActiveSelf);
        Time.TimeScale = 0;
        host.RunSeconds(1);
        Assert.True(unlock.ActiveSelf && timer.ActiveSelf);
        Time.TimeScale = 1;
        host.RunSeconds(0.05);

        Assert.False(unlock.ActiveSelf || timer.ActiveSelf);
    }
}
