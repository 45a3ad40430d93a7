/*
 * Checks what the game remembers between runs: ads watched per monster, the first-run flag and the
 * time of the last ad. Values are written through PrefAccess, PrefInfo and Settings, then read
 * back in the same run, after a restart, or straight from prefs.json. The calls are static and act
 * on the app that was started last, so the order of Boot, Restart and the reads matters.
 */
using System.Text.Json;
using MonsterPrank.Game.Tests.Support;

namespace MonsterPrank.Game.Tests.Frame;

public sealed class PreferencesTests
{
    /// <summary>
    /// The three monsters differ in the ads they cost: none, three and one. The id becomes part of
    /// the stored key, as in "Monster1".
    /// </summary>
    private static readonly DataMonster _free = new() { id = 0, adToUnlock = 0 };
    private static readonly DataMonster _one = new() { id = 1, adToUnlock = 3 };
    private static readonly DataMonster _twelve = new() { id = 12, adToUnlock = 1 };

    [Fact]
    public void A_fresh_install_is_a_first_run_with_no_ads_watched_and_free_monsters_unlocked()
    {
        using var app = AppHarness.Boot();

        Assert.True(PrefAccess.FirstTimePlay());
        Assert.Equal(0, PrefAccess.GetNumOfAdsWatched(_one));
        Assert.True(PrefAccess.CheckMonsterUnlocked(_free));
        Assert.False(PrefAccess.CheckMonsterUnlocked(_one));
        Assert.False(PrefAccess.IsWatchedAdsToUnlockMonster(_one));
        Assert.Equal(PrefInfo.DefaultTimeShowAds, PrefInfo.GetTimeShowAds());
    }

    [Fact]
    public void Unlock_counters_the_first_run_flag_and_the_ad_time_stamp_survive_a_restart()
    {
        using var first = AppHarness.Boot();
        // Three ads are just what this monster costs, so the restarted app must find it unlocked.
        for (var i = 0; i < 3; i++)
        {
            PrefAccess.WatchAdsToUnlock(_one);
        }

        PrefAccess.WatchAdsToUnlock(_twelve);
        MonsterPrank.Engine.Storage.Settings.SetInt("FirstTimePlay", 1);
        // Moves the clock by part of a second, so that the loss of the fraction in the stored time
        // can show.
        first.Host.VirtualClock.ShiftDate(TimeSpan.FromSeconds(0.6));
        PrefInfo.SetTimeShowAds();
        var stamped = first.Host.Clock.LocalNow;

        using var second = first.Restart();

        Assert.False(PrefAccess.FirstTimePlay());
        Assert.Equal(3, PrefAccess.GetNumOfAdsWatched(_one));
        Assert.True(PrefAccess.CheckMonsterUnlocked(_one));
        Assert.Equal(1, PrefAccess.GetNumOfAdsWatched(_twelve));
        // The stamp is kept in whole seconds. Taking off the remainder of the ticks turns
        // 12:00:05.6 into 12:00:05.
        Assert.Equal(stamped.AddTicks(-(stamped.Ticks % TimeSpan.TicksPerSecond)), PrefInfo.GetTimeShowAds());

        PrefAccess.WatchAdsToUnlock(_one);
        // The count goes on past the price, to 4 of 3, and the monster stays unlocked.
        Assert.Equal(4, PrefAccess.GetNumOfAdsWatched(_one));
        Assert.True(PrefAccess.CheckMonsterUnlocked(_one));
    }

    [Fact]
    public void A_change_reaches_prefs_json_at_the_end_of_its_frame_with_its_type()
    {
        using var app = AppHarness.Start();
        PrefAccess.WatchAdsToUnlock(_one);
        PrefAccess.SetWatchedAdsToUnlock(_twelve);

        // The file is written at the end of a frame, so reading it before this one would miss both
        // changes.
        app.Host.RunFrames(1);

        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(app.DataDir, "prefs.json")));
        var root = file.RootElement;
        Assert.Equal(1, root.GetProperty("Monster1").GetProperty("value").GetInt32());
        Assert.Equal("int", root.GetProperty("Monster1").GetProperty("type").GetString());
        Assert.Equal(1, root.GetProperty("WatchAdsToUnlock12").GetProperty("value").GetInt32());
        // SetWatchedAdsToUnlock writes a key of its own and must not create the ad counter of that
        // monster.
        Assert.False(root.TryGetProperty("Monster12", out _));
    }
}
