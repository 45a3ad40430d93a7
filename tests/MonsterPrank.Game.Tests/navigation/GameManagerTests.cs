/*
 * Checks the game manager's settings, play toggle, unlock event and network calls on an app
 * started through the test harness. Results are read from the manager itself, the stored settings,
 * the log and the analytics events. Tests about what lasts between runs use Restart, which starts
 * the app again with what the earlier run stored.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Game.Tests.Support;
using Vantel;

namespace MonsterPrank.Game.Tests.Navigation;

public sealed class GameManagerTests
{
    [Fact]
    public void Without_stored_settings_vibration_is_on_flash_is_off_and_the_play_toggle_is_off()
    {
        using var app = AppHarness.Start();
        app.Host.RunFrames(1);

        var manager = GameManager.Instance;
        Assert.True(manager.vibrationOn);
        Assert.False(manager.flashOn);
        Assert.False(manager.IsPlaying!.IsOn);
        // A fresh install is a first run: the grid opens the first monster by itself.
        Assert.Equal(State.Gameplay, manager.currentState);
        Assert.Equal(60, app.Host.Engine.Time.TargetFrameRate);
    }

    [Fact]
    public void A_stored_vibration_of_two_reads_as_off_and_toggling_stores_one_across_runs()
    {
        using var first = AppHarness.Start();
        // Written after the first run has started, so it is the second run that reads the 2 while
        // starting.
        Settings.SetInt("Vibration", 2);

        using var second = first.Restart();
        second.Host.RunFrames(1);
        Assert.False(GameManager.Instance.vibrationOn);

        // Vibration was read as off, so the toggle stores 1 rather than going back to 2. Flash had
        // no stored value, counts as off and also becomes 1.
        GameManager.Instance.ToggleVibration();
        GameManager.Instance.ToggleFlash();
        Assert.Equal((1, 1), (Settings.GetInt("Vibration"), Settings.GetInt("Flash")));

        using var third = second.Restart();
        third.Host.RunFrames(1);
        Assert.True(GameManager.Instance.vibrationOn);
        Assert.True(GameManager.Instance.flashOn);
    }

    [Fact]
    public void Play_flips_the_toggle_and_logs_play()
    {
        using var app = AppHarness.Start();
        app.Host.RunFrames(1);
        var changes = new List<bool>();
        // The handler is added after the first frame, so the list holds just the changes made by
        // the two Play calls: on, then off.
        GameManager.Instance.IsPlaying!.ValueChanged += changes.Add;

        GameManager.Instance.Play();
        GameManager.Instance.Play();

        Assert.Equal([true, false], changes);
        Assert.True(app.HasLine("play"));
    }

    [Fact]
    public void A_monsters_unlock_event_is_sent_at_its_first_rewarded_ad_and_never_again()
    {
        var monster = new DataMonster { id = 5, adToUnlock = 2 };
        using var first = AppHarness.Start();
        FirebaseManager.Instance!.Init();
        GameManager.Instance.LogUserWatchAdsToUnlock(monster);
        GameManager.Instance.LogUserWatchAdsToUnlock(monster);
        first.Host.RunSeconds(2);

        using var second = first.Restart();
        FirebaseManager.Instance!.Init();
        // This third call comes from a new run, so only something stored can tell it that the
        // event was already sent. A second match, from the repeated call or from this one, would
        // fail Assert.Single.
        GameManager.Instance.LogUserWatchAdsToUnlock(monster);
        second.Host.RunSeconds(2);

        Assert.Single(second.Events(), e => e.Name == "REWARD_UNLOCK_5");
    }

    [Fact]
    public void Without_an_analytics_manager_the_unlock_event_is_left_for_the_next_rewarded_ad()
    {
        var monster = new DataMonster { id = 6, adToUnlock = 2 };
        using var app = AppHarness.Start();
        ScreenObject.Destroy(FirebaseManager.Instance!.ScreenObject);
        // One frame lets the destruction take effect before the manager looks for analytics.
        app.Host.RunFrames(1);

        GameManager.Instance.LogUserWatchAdsToUnlock(monster);

        Assert.True(app.HasLine("GameManager: no analytics manager; REWARD_UNLOCK_6 will be sent next time"));
        // The flag has to stay unset here: once stored, it would keep the event from being sent at
        // the next rewarded ad.
        Assert.False(PrefAccess.IsWatchedAdsToUnlockMonster(monster));
    }

    [Fact]
    public void CheckInternet_is_false_while_the_phone_is_offline()
    {
        using var app = AppHarness.Start(AppHarness.WithPlatform(new MonsterPrank.Platform.PlatformOptions { Offline = true }));
        Assert.False(GameManager.Instance.CheckInternet());

        var network = MonsterPrank.Platform.PlatformServices.Current!.Network;
        network.Offline = false;
        // Once the simulated offline state is lifted, the answer depends on what the network
        // service reports, so it is compared with that and not with a fixed true.
        Assert.Equal(network.Reachability != MonsterPrank.Platform.Network.NetworkReachability.NotReachable, GameManager.Instance.CheckInternet());
    }

    [Fact]
    public void Opening_the_wifi_settings_is_logged_and_runs_nothing()
    {
        using var app = AppHarness.Start();

        GameManager.Instance.OpenWifiSetting();

        Assert.Contains(app.Snapshot(), l => l.Text.StartsWith("DEVICE: would open android.settings.WIFI_SETTINGS", StringComparison.Ordinal));
    }
}
