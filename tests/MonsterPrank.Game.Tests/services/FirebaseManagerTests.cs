/*
 * Covers FirebaseManager's two jobs: sending analytics events after a delay, and copying remote
 * configuration values into Settings. Tests boot the app through AppHarness and call HoldServices,
 * after which the manager stays uninitialised until the test calls Init. They then move the host's
 * clock and look at the events that arrived, the log lines and the stored settings. Any remote
 * configuration file or earlier setting must be in place before Init, because the fetch follows
 * from it.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Game.Tests.Support;
using MonsterPrank.Platform;
using Vantel;

namespace MonsterPrank.Game.Tests.Services;

public sealed class FirebaseManagerTests
{
    /// <summary>
    /// Turns an event's time stamp into an offset from the harness's start, so that it can be
    /// compared with Clock.Elapsed.
    /// </summary>
    private static TimeSpan SinceStart((DateTime Time, string Name) e) => e.Time - AppHarness.StartTime;

    [Fact]
    public void An_event_logged_after_initialisation_is_sent_one_second_later()
    {
        using var app = AppHarness.Boot();
        app.HoldServices();
        FirebaseManager.Instance!.Init();
        app.Host.RunSeconds(1);
        var sentAt = app.Host.Clock.Elapsed;

        FirebaseManager.Instance.LogEvent("SETTING");
        // The checks at 0.9 and 1.1 seconds enclose the one-second delay; the range below narrows
        // it while leaving room for whole frames.
        app.Host.RunSeconds(0.9);
        Assert.Empty(app.Events());
        app.Host.RunSeconds(0.2);

        var sent = Assert.Single(app.Events());
        Assert.Equal("SETTING", sent.Name);
        Assert.InRange(SinceStart(sent) - sentAt, TimeSpan.FromSeconds(0.98), TimeSpan.FromSeconds(1.05));
        Assert.True(app.HasLine("<color=orange> Firebase Log: </color> <color=cyan> SETTING </color>"));
        Assert.True(app.HasLine("<color=lime> Firebase: initialized </color>"));
        Assert.True(app.HasLine("<color=cyan> Firebase: Enabling data collection </color>"));
    }

    [Fact]
    public void An_event_logged_before_initialisation_waits_for_it_and_goes_out_on_the_next_frame()
    {
        using var app = AppHarness.Boot();
        app.HoldServices();
        FirebaseManager.Instance!.LogEvent("ADS_REWARD");
        // The event's own one-second delay runs out here, so from now on only initialisation holds
        // it back.
        app.Host.RunSeconds(2);
        Assert.Empty(app.Events());

        FirebaseManager.Instance.Init();
        var initAt = app.Host.Clock.Elapsed;
        app.Host.RunSeconds(1);

        var sent = Assert.Single(app.Events());
        var delayAfterInit = SinceStart(sent) - initAt;
        // The event leaves about 0.3 seconds after Init, well under a second, which shows that its
        // delay is not started again. The extra 40 milliseconds allow for frame steps.
        Assert.InRange(delayAfterInit, TimeSpan.FromMilliseconds(300), TimeSpan.FromMilliseconds(300 + 40));
    }

    [Fact]
    public void With_the_dependency_check_failing_events_still_go_out_about_five_seconds_later_and_fail_there()
    {
        using var app = AppHarness.Boot(AppHarness.WithPlatform(new PlatformOptions { AnalyticsDependencyFails = true }));
        app.HoldServices();
        FirebaseManager.Instance!.Init();
        FirebaseManager.Instance.LogEvent("OPEN_AD");
        // Stopping at 4.9 and then at 5.2 seconds encloses the five-second limit after which the
        // manager no longer waits for initialisation.
        app.Host.RunSeconds(4.9);
        Assert.DoesNotContain(app.Snapshot(), l => l.Text.Contains("OPEN_AD", StringComparison.Ordinal));

        app.Host.RunSeconds(0.3);

        Assert.True(app.HasLine("Could not resolve all Firebase dependencies: UnavailableOther"));
        Assert.True(app.HasLine("<color=orange> Firebase Log: </color> <color=cyan> OPEN_AD </color>"));
        // The late attempt does reach the analytics call, which throws; the exception ends up in
        // the log and no event is recorded. With the check failed, no configuration is fetched
        // either.
        Assert.Contains(app.Snapshot(), l => l.Level == LogLevel.Error && l.Text.Contains("AnalyticsException", StringComparison.Ordinal));
        Assert.Empty(app.Events());
        Assert.DoesNotContain(app.Snapshot(), l => l.Text == "<color=cyan> Fetching data... </color>");
    }

    [Fact]
    public void Remote_values_are_copied_into_the_settings_by_their_types()
    {
        using var app = AppHarness.Boot();
        app.HoldServices();
        // The values cover the conversions: " -25 " becomes the integer -25 despite its blanks,
        // "30" stays a string although it looks numeric, the bare number 4 is stored as an
        // integer, and a key the app does not know is ignored.
        app.WriteRemoteConfig("""
            {"AdSetting_time_reward": " -25 ", "AdSetting_time_normal": "30", "AdSetting_play": "on",
             "level_show_rate": 4, "AdSetting_time_gateplay": "12", "unrelated": "x"}
            """);
        Settings.SetString("AdSetting_level", "earlier");

        FirebaseManager.Instance!.Init();
        app.Host.RunSeconds(1);

        Assert.Equal(-25, Settings.GetInt("AdSetting_time_reward"));
        Assert.Equal("30", Settings.GetString("AdSetting_time_normal"));
        Assert.Equal("on", Settings.GetString("AdSetting_play"));
        // The key is absent from the file, so its log line shows an empty value while the earlier
        // setting is kept.
        Assert.Equal("earlier", Settings.GetString("AdSetting_level"));
        Assert.Equal(4, Settings.GetInt("level_show_rate"));
        Assert.False(Settings.HasKey("AdSetting_play_gateplay"));
        Assert.Equal("12", Settings.GetString("AdSetting_time_gateplay"));
        Assert.False(Settings.HasKey("unrelated"));
        Assert.True(app.HasLine("AdSetting_level: "));
        Assert.True(app.HasLine("<color=cyan> Fetching data... </color>"));
    }

    [Fact]
    public void A_reward_time_that_is_not_a_number_stops_the_copy_and_keeps_earlier_values()
    {
        using var app = AppHarness.Boot();
        app.HoldServices();
        // The reward time comes first in the copy order, so its failure also holds back the two
        // valid keys: level_show_rate keeps 9 and does not become 2.
        app.WriteRemoteConfig("""{"AdSetting_time_reward": "soon", "AdSetting_time_normal": "30", "level_show_rate": "2"}""");
        Settings.SetInt("level_show_rate", 9);

        FirebaseManager.Instance!.Init();
        app.Host.RunSeconds(1);

        Assert.Contains(app.Snapshot(), l => l.Level == LogLevel.Error && l.Text.Contains("soon", StringComparison.Ordinal));
        var warning = Assert.Single(app.Snapshot(), l => l.Level == LogLevel.Warning && l.Text.StartsWith("REMOTE CONFIG", StringComparison.Ordinal));
        Assert.Equal("REMOTE CONFIG: AdSetting_time_reward must be a whole number, not \"soon\"; it and the keys after it are not stored", warning.Text);
        Assert.False(Settings.HasKey("AdSetting_time_reward"));
        Assert.False(Settings.HasKey("AdSetting_time_normal"));
        Assert.Equal(9, Settings.GetInt("level_show_rate"));
    }

    [Theory]
    [InlineData("{broken", false)]
    [InlineData(null, true)]
    public void A_configuration_file_that_is_broken_or_missing_stores_nothing(string? content, bool succeeds)
    {
        using var app = AppHarness.Boot();
        app.HoldServices();
        if (content is not null)
        {
            app.WriteRemoteConfig(content);
        }

        FirebaseManager.Instance!.Init();
        app.Host.RunSeconds(1);

        Assert.Equal(!succeeds, app.HasLine("Firebase: fail to load"));
        Assert.Equal(succeeds, app.HasLine("AdSetting_time_reward: "));
        Assert.False(Settings.HasKey("AdSetting_time_reward"));
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_no_second_fetch_is_made()
    {
        using var app = AppHarness.Boot();
        app.HoldServices();
        var first = FirebaseManager.Instance!;
        var secondObject = new ScreenObject("FirebaseManager 2");
        secondObject.AddComponent<FirebaseManager>();
        first.Init();
        app.Host.RunSeconds(1);

        // The variable still holds a reference, so this relies on ScreenObject's own equality
        // operator, which treats a destroyed object as null. Assert.Null would test the reference
        // and fail.
        Assert.True(secondObject == null);
        Assert.Same(first, FirebaseManager.Instance);
        Assert.Single(app.Snapshot(), l => l.Text == "<color=cyan> Fetching data... </color>");
    }
}
