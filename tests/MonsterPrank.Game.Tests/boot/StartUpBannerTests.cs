/*
 * Follows the start-up of a run that is not the first, with ads that fill, and checks when the
 * banner is loaded, shown and reported. One RunUntil condition both watches for a banner that
 * comes too early and closes full-screen ads, which would otherwise hold up the main scene. The
 * order of the steps is then read from the positions of their log lines.
 */
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.Boot;

public sealed class StartUpBannerTests
{
    [Fact]
    public void A_later_run_with_filling_ads_shows_no_banner_before_the_main_scene_and_then_reports_its_impression()
    {
        using var app = AppHarness.Boot(AppHarness.WithPlatform(new PlatformOptions { AdProfile = AdProfile.Always }));
        // Stored before the test runs a frame, so that the start-up finds the value of a later
        // run.
        app.Host.Settings.SetInt("FirstTimePlay", 1);
        var overlay = () => PlatformServices.Current!.Ads.Overlay;

        var bannerOnLoadingScreen = false;
        Assert.True(
            app.Host.RunUntil(
                () =>
                {
                    // The |= keeps a sighting from any frame, even if the banner is gone again
                    // when the main scene comes.
                    bannerOnLoadingScreen |= !app.OnMainScene && overlay()?.BannerShown == true;
                    if (overlay()?.CloseControlShown == true)
                    {
                        app.Host.PressKey(Key.Escape);
                    }

                    return app.OnMainScene;
                },
                30),
            "The main scene did not come.");
        Assert.True(app.Host.RunUntil(() => overlay()?.BannerShown == true, 5), "The banner did not show on the main scene.");

        Assert.False(bannerOnLoadingScreen, "A banner was up on the loading screen.");
        var lines = app.Snapshot().ConvertAll(l => l.Text);
        var mainSceneAt = lines.IndexOf("<color=cyan> Internet: Start check internet </color>");
        // IndexOf gives -1 for a missing line, which this check refuses. The position then divides
        // the loading screen's lines from those of the main scene.
        Assert.True(mainSceneAt > 0, "The loading screen's answer did not start the connectivity polling.");
        Assert.InRange(lines.IndexOf("ADS MANAGER: Show Banner"), mainSceneAt + 1, lines.Count);
        Assert.InRange(lines.IndexOf("IronSource: IronSource.Agent.displayBanner"), mainSceneAt + 1, lines.Count);
        // The banner is loaded ahead, on the loading screen, and only its display waits. The lower
        // bound of 0 also fails a line that is missing.
        Assert.InRange(lines.IndexOf("IronSource: IronSource.Agent.loadBanner"), 0, mainSceneAt - 1);
        Assert.Same(app.Host.Engine.Scenes.Active!.Find("GameManager")!.GetComponent<GameManager>(), GameManager.Instance);

        Assert.True(app.Host.RunUntil(() => app.Events().Any(e => e.Name == "ad_impression"), 5), "The banner's impression was not reported.");
    }
}
