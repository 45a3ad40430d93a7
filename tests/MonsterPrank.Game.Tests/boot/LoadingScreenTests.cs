/*
 * Drives the loading scene in a headless app and checks its bar, its label, its opening animation
 * and the hand-over to the main scene. The tests boot an app of their own, reach the scene's
 * component through LoadingScreen and step the frames themselves, so the times compared are those
 * of the host's clock. The bar tests judge the frame records that RunUntilFull returns. The
 * hand-over tests use it only to get to the full bar, then step on and read the log lines.
 */
using System.Numerics;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads;
using Vantel;

namespace MonsterPrank.Game.Tests.Boot;

public sealed class LoadingScreenTests
{
    /// <summary>
    /// Seconds per frame at 60 frames a second, used as the allowance where a measured span may be
    /// a frame or two off.
    /// </summary>
    private const double Frame = 1.0 / 60;
    private static readonly AppOptions _offline = AppHarness.WithPlatform(new PlatformOptions { Offline = true });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(1231)]
    public void The_bar_takes_at_least_1_8_s_and_never_runs_ahead_of_the_paced_or_the_real_progress(int seed)
    {
        using var app = AppHarness.Boot(_offline);
        var screen = new LoadingScreen(app);
        // The seed is set before the test runs its first frame, so the whole fill goes by it. The
        // bounds below have to hold for whichever seed is given.
        screen.Component.randomSeed = seed;
        var start = app.Host.Clock.Elapsed.TotalSeconds;

        var frames = screen.RunUntilFull();

        var last = frames[^1];
        Assert.Equal(1f, last.Fill);
        Assert.True(last.Time - start >= 1.8, $"The bar was full {last.Time - start:F3} s after the start.");
        // The last frame is left out because the step to full is not bound by Allowed. For the
        // others the smaller progress decides: with 0.45 paced and 0.3 real, the limit is 0.3 /
        // ReadyProgress. The 1e-5 takes up float rounding.
        Assert.All(frames[..^1], f => Assert.True(f.Fill <= LoadingScreen.Allowed(f) + 1e-5f, $"At {f.Time:F3} s the fill {f.Fill} ran ahead of {f}."));
        Assert.True(last.Paced >= SceneLoadOperation.ReadyProgress && last.Real >= SceneLoadOperation.ReadyProgress);
    }

    [Fact]
    public void A_real_load_slower_than_the_pace_holds_the_bar_back_until_it_is_read()
    {
        using var app = AppHarness.Boot(_offline);
        var scenes = app.Host.Engine.Scenes;
        // Frames must go on while the worker is still reading. If the host waited for the load,
        // the real progress could not fall behind the pace.
        scenes.WaitsForBackgroundLoads = false;
        // The scene builds nothing. Its 20,000 sound entries only make the read long enough to be
        // overtaken by the pace.
        scenes.Register("Heavy", _ => { }, new SceneAssets { Sounds = [.. Enumerable.Repeat("Sounds/UI/Click.wav", 20_000)] });
        var screen = new LoadingScreen(app);
        screen.Component.scenePath = "Heavy";

        var frames = screen.RunUntilFull();

        // Shows that the load really was the slower one in some frame. Without this the two checks
        // below could pass on a quick load and prove nothing.
        Assert.Contains(frames, f => f.Real < f.Paced);
        Assert.All(frames[..^1], f => Assert.True(f.Fill <= LoadingScreen.Allowed(f) + 1e-5f, $"At {f.Time:F3} s the fill {f.Fill} ran ahead of {f}."));
        Assert.All(frames.Where(f => f.Real < SceneLoadOperation.ReadyProgress), f => Assert.True(f.Fill < 1));
    }

    [Fact]
    public void Offline_the_main_scene_comes_one_frame_after_the_bar_is_full()
    {
        using var app = AppHarness.Boot(_offline);
        // RunUntilFull returns on the very frame that fills the bar, so the ad request and the
        // scene change are both still to come.
        new LoadingScreen(app).RunUntilFull();
        Assert.False(app.OnMainScene);
        Assert.False(app.HasLine("ADS MANAGER: Skip app open ad (not allow show or no internet)"));

        app.Host.RunFrames(1);

        Assert.True(app.OnMainScene);
        Assert.True(app.HasLine("ADS MANAGER: Skip app open ad (not allow show or no internet)"));
        Assert.True(app.HasLine("ADS MANAGER: On app open ad callback (False)"));
    }

    [Fact]
    public void The_app_open_ad_is_asked_for_once_the_bar_is_full_and_the_main_scene_waits_for_its_close()
    {
        // Equal minimum and maximum fix the load at 0.2 s, well inside the 1.8 s the bar takes at
        // least, so an ad can be ready when it is asked for.
        var quick = AdProfile.Always with { Name = "quick", LoadDelayMin = TimeSpan.FromSeconds(0.2), LoadDelayMax = TimeSpan.FromSeconds(0.2) };
        using var app = AppHarness.Boot(AppHarness.WithPlatform(new PlatformOptions { AdProfile = quick }));
        Assert.True(InternetConnection.HasInternet(), "This test needs a network interface on the machine.");
        var frames = new LoadingScreen(app).RunUntilFull();
        Assert.DoesNotContain(app.Snapshot(), l => l.Text.StartsWith("Admob: Show app open ad", StringComparison.Ordinal));

        app.Host.RunFrames(1);
        Assert.True(app.HasLine("Admob: Show app open ad"));
        var ads = PlatformServices.Current!.Ads;
        Assert.True(app.Host.RunUntil(() => ads.Overlay?.CloseControlShown == true, 3), "The app-open ad shows no close control.");
        // Two more seconds with the ad left open show that the main scene waits for the close and
        // not for a time limit.
        app.Host.RunSeconds(2);
        Assert.False(app.OnMainScene);

        app.Host.PressKey(MonsterPrank.Engine.InputSystem.Key.Escape);
        Assert.True(app.Host.RunUntil(() => app.OnMainScene, 1));
        Assert.True(app.HasLine("ADS MANAGER: On app open ad callback (True)"));
        // The first record is taken after the first frame has run, so the span between the records
        // is one frame short: 1.8 - 1/60 is about 1.783 s.
        Assert.True(frames[^1].Time - frames[0].Time >= 1.8 - Frame);
    }

    [Fact]
    public void The_label_reads_loading_with_no_to_three_dots_a_quarter_second_each()
    {
        using var app = AppHarness.Boot(_offline);
        var label = new LoadingScreen(app).Component.text!;
        var runs = new List<(string Text, int Frames)>();
        // Folds 90 frames, or 1.5 s, into runs of equal text: three frames of "Loading" become one
        // entry with a count of 3. A text that comes back later starts a new entry, which is how
        // the wrap-around shows.
        for (var i = 0; i < 90; i++)
        {
            app.Host.RunFrames(1);
            if (runs.Count > 0 && runs[^1].Text == label.Content)
            {
                runs[^1] = (label.Content, runs[^1].Frames + 1);
            }
            else
            {
                runs.Add((label.Content, 1));
            }
        }

        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading"], runs.Take(5).Select(r => r.Text));
        // A quarter of a second is 15 frames, give or take one. The first run is skipped, so only
        // the lengths of the four after it are checked.
        Assert.All(runs.Skip(1).Take(4), r => Assert.InRange(r.Frames, 14, 16));
    }

    [Fact]
    public void The_cover_fades_out_and_then_the_logo_fades_in_and_rises_past_its_place_onto_it()
    {
        using var app = AppHarness.Boot(_offline);
        var screen = new LoadingScreen(app).Component;
        var logo = screen.logo!;
        Assert.Equal(0f, logo.Color.A);

        // 0.3 s is 18 frames. Two more allow for the frame in which the fade starts and the one in
        // which it ends.
        app.Host.RunSeconds(0.3 + (2 * Frame));
        Assert.Equal(0f, screen.transition!.Color.A);
        // The overshoot is over by the time the logo rests at 350, so the greatest height has to
        // be gathered frame by frame.
        var highest = 0f;
        for (var i = 0; i < 40; i++)
        {
            app.Host.RunFrames(1);
            highest = Math.Max(highest, logo.RectTransform.AnchoredPosition.Y);
        }

        Assert.Equal(1f, logo.Color.A);
        Assert.Equal(new Vector2(0, 350), logo.RectTransform.AnchoredPosition);
        Assert.True(highest > 350, "The logo did not overshoot its place.");
    }
}
