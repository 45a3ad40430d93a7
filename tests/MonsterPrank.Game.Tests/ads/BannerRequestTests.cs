/*
 * Checks when the banner is requested and hidden by driving a simulated app and reading two
 * things: the ads manager's log lines, which count requests, and the overlay's BannerShown, which
 * tells what took effect last. Each test builds its own AdsApp, moves time forward by hand, then
 * posts events through EventDispatcher or calls ShowBanner directly.
 */
namespace MonsterPrank.Game.Tests.Ads;

public sealed class BannerRequestTests
{
    private const string ShowLine = "ADS MANAGER: Show Banner";
    private const string HideLine = "ADS MANAGER: Hide Banner";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_is_requested_at_start_except_on_a_first_run_and_on_each_return_to_the_grid(bool laterRun)
    {
        using var app = new AdsApp(laterRun: laterRun);
        app.RunUntilTime(2);

        Assert.Equal(laterRun, app.HasLine(ShowLine));
        // A missing overlay counts as no banner, so the first-run case needs no overlay to exist
        // yet.
        Assert.Equal(laterRun, app.Overlay?.BannerShown ?? false);

        EventDispatcher.Instance.PostEvent(EventID.BackToMenu, null);
        app.Host.RunFrames(2);

        Assert.Equal(laterRun ? 2 : 1, app.Count(ShowLine));
        Assert.True(app.Overlay!.BannerShown);
    }

    [Fact]
    public void Entering_a_play_screen_sends_five_hide_requests_over_half_a_second_even_across_a_return_to_the_grid()
    {
        using var app = new AdsApp(laterRun: true);
        app.RunUntilTime(2);
        Assert.True(app.Overlay!.BannerShown);

        EventDispatcher.Instance.PostEvent(EventID.GoToPlay, null);
        Assert.Equal(1, app.Count(HideLine));
        app.Host.RunSeconds(0.25);
        Assert.Equal(3, app.Count(HideLine));
        Assert.False(app.Overlay.BannerShown);

        // Two of the five hide requests are still to come. The return to the grid shows the banner
        // but does not cancel them, so the count goes from 3 to 5 and the banner ends up hidden.
        EventDispatcher.Instance.PostEvent(EventID.BackToMenu, null);
        app.Host.RunFrames(1);
        Assert.True(app.Overlay.BannerShown);
        app.Host.RunSeconds(1);

        Assert.Equal(5, app.Count(HideLine));
        Assert.False(app.Overlay.BannerShown);
    }

    [Fact]
    public void Banner_requests_made_while_one_waits_for_a_banner_join_that_wait_and_the_banner_is_shown_once_when_it_loads()
    {
        using var app = new AdsApp(AdsApp.Slow);
        app.RunUntilTime(1);

        for (var i = 0; i < 5; i++)
        {
            AdsApp.Manager.ShowBanner();
            app.Host.RunFrames(1);
        }

        Assert.Equal(1, app.Count("ADS MANAGER: Wait until Banner ready"));
        Assert.Equal(1, app.Count("ADS MANAGER: Reload Banner"));
        Assert.True(app.Host.RunUntil(() => app.Overlay?.BannerShown == true, 110), "The banner never showed.");
        app.Host.RunFrames(2);
        Assert.Equal(1, app.Count(ShowLine));

        // With a banner loaded, the show line is logged inside the call, without a frame in
        // between.
        AdsApp.Manager.ShowBanner();
        Assert.Equal(2, app.Count(ShowLine));
    }
}
