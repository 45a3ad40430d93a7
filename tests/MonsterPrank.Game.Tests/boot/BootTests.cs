/*
 * Checks the start of the whole app through AppHarness: when ads and analytics begin, what a full
 * start leaves behind, and that a second boot object does not double the services. Boot returns
 * before the start sequence has run, so a test can still change time scale or remote
 * configuration, and the test then advances frames itself. Order and timing are read from log
 * entries, and surviving objects from the active scene and the kept ones.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using Vantel;

namespace MonsterPrank.Game.Tests.Boot;

public sealed class BootTests
{
    private const string AdsLine = "<color=orange> ADS MANAGER: Start init </color>";
    private const string AnalyticsLine = "<color=orange> Firebase: init </color>";
    private const double Frame = 1.0 / 60;

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void The_ads_start_on_the_first_frame_and_analytics_one_second_of_game_time_later(float timeScale)
    {
        using var app = AppHarness.Boot();
        Time.TimeScale = timeScale;

        app.Host.RunSeconds(3);

        var ads = Assert.Single(app.Snapshot(), l => l.Text == AdsLine);
        var analytics = Assert.Single(app.Snapshot(), l => l.Text == AnalyticsLine);
        Assert.Equal((LogLevel.Warning, LogLevel.Info), (ads.Level, analytics.Level));
        // The ads line is stamped two frames after the start time, about 0.033 s.
        Assert.Equal(2 * Frame, (ads.LocalTime - AppHarness.StartTime).TotalSeconds, 3);
        // Game time is scaled, so at 0.5 one game second takes two on the clock: the gap must lie
        // between 1.999 s and about 2.018 s. The extra frame is there because the wait can only
        // end on a frame.
        Assert.InRange((analytics.LocalTime - ads.LocalTime).TotalSeconds, (1 / timeScale) - 0.001, (1 / timeScale) + Frame + 0.001);

        var logFile = File.ReadAllLines(Path.Combine(app.DataDir, "engine.log"));
        var adsAt = Array.FindIndex(logFile, l => l.EndsWith("WARN  " + AdsLine, StringComparison.Ordinal));
        var analyticsAt = Array.FindIndex(logFile, l => l.EndsWith("INFO  " + AnalyticsLine, StringComparison.Ordinal));
        // Also fails when either line is missing: FindIndex then gives -1, which puts adsAt below
        // 0 or the upper bound at -2.
        Assert.InRange(adsAt, 0, analyticsAt - 1);
    }

    [Fact]
    public void A_full_start_shows_the_loading_screen_then_the_main_scene_with_the_remote_configuration_stored()
    {
        using var app = AppHarness.Boot();
        Assert.True(InternetConnection.HasInternet(), "This test needs a network interface on the machine.");
        // Written before any frame runs, so that the values are there when the start sequence
        // fetches them.
        app.WriteRemoteConfig("""{"AdSetting_time_normal": "30", "level_show_rate": "4"}""");
        Assert.Equal(LoadingScene.Path, app.Host.Engine.Scenes.Active!.Name);

        app.RunUntilMainScene();
        app.Host.RunSeconds(0.5);

        Assert.Equal("30", Settings.GetString("AdSetting_time_normal"));
        Assert.Equal(4, Settings.GetInt("level_show_rate"));
        Assert.Null(app.Host.Engine.Scenes.Active!.Find("Canvas")?.GetComponent<Loading>());
        var boot = app.Host.Engine.Scenes.Kept.Find("MasterControl");
        Assert.Same(MasterControl.Instance, boot?.GetComponent<MasterControl>());
        Assert.NotNull(NoInternetPanel.Instance);
        Assert.NotNull(VideoNotReadyPanel.Instance);
    }

    [Fact]
    public void A_scene_that_brings_a_second_boot_object_leaves_one_boot_object_ads_manager_and_analytics_manager()
    {
        using var app = AppHarness.Start(AppHarness.WithPlatform(new PlatformOptions { Offline = true }));
        var (boot, ads, analytics, internet) = (MasterControl.Instance, AdsManager.Instance, FirebaseManager.Instance, InternetConnection.Instance);
        var scenes = app.Host.Engine.Scenes;
        // The scene consists of another boot object, so loading it brings a second copy of each
        // service next to the kept ones.
        scenes.Register("Second", _ => LoadingScene.BuildBootObject());

        scenes.Load("Second");
        // The frames give the duplicates time to remove themselves before the count.
        app.Host.RunFrames(3);

        Assert.Equal("Second", scenes.Active!.Name);
        Assert.Single(Everything<MasterControl>(app));
        Assert.Single(Everything<AdsManager>(app));
        Assert.Single(Everything<FirebaseManager>(app));
        Assert.Single(Everything<InternetConnection>(app));
        Assert.Same(boot, MasterControl.Instance);
        Assert.Same(ads, AdsManager.Instance);
        Assert.Same(analytics, FirebaseManager.Instance);
        Assert.Same(internet, InternetConnection.Instance);
        // One line each shows that the second copies went away without starting their service
        // again.
        Assert.Single(app.Snapshot(), l => l.Text == AdsLine);
        Assert.Single(app.Snapshot(), l => l.Text == AnalyticsLine);
    }

    // Every live component of type T in the active scene and among the objects kept across scenes.
    private static List<T> Everything<T>(AppHarness app)
        where T : Component
    {
        var scenes = app.Host.Engine.Scenes;
        // Inactive objects are included, so a duplicate that was merely switched off would still
        // be counted.
        return [.. scenes.Active!.Roots.Concat(scenes.Kept.Roots).SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))];
    }
}
