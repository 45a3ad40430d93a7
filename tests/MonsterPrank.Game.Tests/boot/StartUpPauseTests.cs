/*
 * Boots the app, sends it to the background and back at a chosen time, and runs frames until the
 * main scene is up. SecondsToMainScene does this for one whole start-up; the theory calls it once
 * without a pause to learn the length, then again for pauses spread over that length. The two
 * facts script the app-open loads instead, to reach the cases in which the first load fails.
 * RunClosingAds plays the person at the screen for all of them and checks that no app-open ad lies
 * over the main scene.
 */
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using MonsterPrank.Platform.Ads.Views;

namespace MonsterPrank.Game.Tests.Boot;

/// <summary>
/// A trip to the background and back during the start-up, as a person leaving the app on its loading screen:
/// whenever it happens, the main scene comes, and never under an app-open ad.
/// </summary>
public sealed class StartUpPauseTests
{
    /// <summary>
    /// Seconds between one tried pause and the next. A smaller step finds narrower windows but adds
    /// whole start-ups to the test.
    /// </summary>
    private const double Step = 0.1;
    private const double Away = 0.3;
    private const string LoadFailedLine = "Admob: App open ad failed to load an ad with error: Code: 3, Message: No fill.";
    /// <summary>
    /// Logged when an app-open request is refused. The tests want it absent, since a pause must not
    /// cost the loading screen its request.
    /// </summary>
    private const string SkipLine = "ADS MANAGER: Skip app open ad (not allow show or no internet)";

    public static TheoryData<string> Profiles => new() { "never", "flaky", "always" };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void A_pause_at_any_moment_of_the_start_up_still_reaches_the_main_scene(string profile)
    {
        var undisturbed = SecondsToMainScene(profile, pauseAt: null);
        // A start-up of 2.5 s, for example, is run again with a pause at 0.0, 0.1, 0.2 s and so on
        // to its end. The returned times are dropped, because the checks are made inside the call.
        for (var pauseAt = 0.0; pauseAt <= undisturbed; pauseAt += Step)
        {
            SecondsToMainScene(profile, pauseAt);
        }
    }

    [Fact]
    public void A_pause_on_the_start_up_app_open_ad_after_a_failed_load_still_lets_the_main_scene_in_once_the_ad_is_closed()
    {
        using var app = AppHarness.Boot(Options("never"));
        var script = PlatformServices.Current!.Ads.Script;
        // The scripted answers are used in order: the first app-open load fails and the next one
        // fills. They are queued before the test runs any frame.
        script.QueueLoad(AdFormat.AppOpen, fills: false);
        script.QueueLoad(AdFormat.AppOpen, fills: true);

        Assert.True(app.Host.RunUntil(() => Overlay?.OpenAd == AdFormat.AppOpen, 10), "The start-up app-open ad did not show.");
        Assert.False(app.OnMainScene);
        app.Host.GoToBackground();
        app.Host.RunSeconds(Away);
        app.Host.ReturnToForeground();
        app.Host.RunSeconds(Away);
        // The ad must outlast the trip: coming back neither closes it nor puts another format in
        // its place.
        Assert.Equal(AdFormat.AppOpen, Overlay?.OpenAd);

        Assert.True(RunClosingAds(app, 30), "The main scene did not come after the start-up ad was closed.");
        Assert.False(app.HasLine(SkipLine));
    }

    [Fact]
    public void A_pause_while_the_bar_fills_after_a_failed_load_shows_no_app_open_ad_before_the_loading_screen_asks_for_one()
    {
        using var app = AppHarness.Boot(Options("never"));
        var script = PlatformServices.Current!.Ads.Script;
        // The failure comes after 0.5 s and the fill takes 0.2 s, so an ad can be ready while the
        // bar is still filling. That is the moment at which a return to the foreground could show
        // it too early.
        script.QueueLoad(AdFormat.AppOpen, fills: false, TimeSpan.FromSeconds(0.5));
        script.QueueLoad(AdFormat.AppOpen, fills: true, TimeSpan.FromSeconds(0.2));
        Assert.True(app.Host.RunUntil(() => app.HasLine(LoadFailedLine), 5), "The first app-open load did not fail.");

        app.Host.GoToBackground();
        app.Host.RunSeconds(Away);
        app.Host.ReturnToForeground();
        app.Host.RunSeconds(0.5);
        Assert.Null(Overlay?.OpenAd);
        Assert.False(app.OnMainScene);

        Assert.True(RunClosingAds(app, 30), "The main scene did not come.");
        Assert.False(app.HasLine(SkipLine));
        // One such line stands for the loading screen's own request. A second would mean that the
        // return to the foreground had asked as well.
        Assert.Equal(1, app.Snapshot().Count(l => l.Text == "ADS MANAGER: Ready show app open ad"));
    }

    /// <summary>
    /// Read afresh on every use, and null as long as there are no platform services or no overlay.
    /// </summary>
    private static AdOverlay? Overlay => PlatformServices.Current?.Ads.Overlay;

    private static AppOptions Options(string profile) =>
        AppHarness.WithPlatform(new PlatformOptions { AdProfile = AdProfile.Resolve(profile, null) });

    // Starts a fresh install, goes to the background at pauseAt for a moment, and returns how long the main scene took.
    private static double SecondsToMainScene(string profile, double? pauseAt)
    {
        using var app = AppHarness.Boot(Options(profile));
        if (pauseAt is { } at)
        {
            // The limit lies a second beyond the wanted time, so the clock condition ends the run
            // and not the limit.
            app.Host.RunUntil(() => app.Host.Clock.Elapsed.TotalSeconds >= at, at + 1);
            app.Host.GoToBackground();
            app.Host.RunSeconds(Away);
            app.Host.ReturnToForeground();
        }

        Assert.True(RunClosingAds(app, 40), $"{profile}: with a pause at {pauseAt:0.0} s the main scene did not come.");
        Assert.False(app.HasLine(SkipLine), $"{profile}: with a pause at {pauseAt:0.0} s the loading screen's app-open request was refused.");
        // Time on the host's clock, with the stay in the background and the closing of ads
        // included.
        return app.Host.Clock.Elapsed.TotalSeconds;
    }

    // Runs until the main scene is up, closing each full-screen ad as soon as it can be closed; the main scene must
    // never come in under an app-open ad.
    private static bool RunClosingAds(AppHarness app, double maxSeconds)
    {
        var reached = app.Host.RunUntil(
            () =>
            {
                // Tested before the ad is looked at, so that no Escape is pressed once the main
                // scene is up.
                if (app.OnMainScene)
                {
                    return true;
                }

                if (Overlay?.CloseControlShown == true)
                {
                    app.Host.PressKey(Key.Escape);
                }

                return false;
            },
            maxSeconds);
        // A run that timed out passes here and returns false, so the caller can fail with a
        // message that names its own case.
        Assert.False(reached && Overlay?.OpenAd == AdFormat.AppOpen, "The main scene came in under an app-open ad.");
        return reached;
    }
}
