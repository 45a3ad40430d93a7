using MonsterPrank.Engine.Storage;

/// <summary>The game's stored flags: the first-run flag and the per-monster unlock counters.</summary>
public static class PrefAccess
{
    private const string FirstTimePlayKey = "FirstTimePlay";
    private const string MonsterPrefix = "Monster";
    private const string WatchedAdsPrefix = "WatchAdsToUnlock";
    private const string VoicePitchPrefix = "VoicePitch";

    /// <summary>True until the user has once come back from a play screen to the home grid.</summary>
    public static bool FirstTimePlay() => Settings.GetInt(FirstTimePlayKey, 0) == 0;

    /// <summary>Stores the first-run flag: 0 while <paramref name="firstTime"/>, else 1 (the user has come back to the home grid).</summary>
    public static void SetFirstTimePlay(bool firstTime) => Settings.SetInt(FirstTimePlayKey, firstTime ? 0 : 1);

    /// <summary>Rewarded ads watched to the end for this monster.</summary>
    public static int GetNumOfAdsWatched(DataMonster data) => Settings.GetInt(MonsterKey(data), 0);

    /// <summary>Counts one more rewarded ad watched for this monster.</summary>
    public static void WatchAdsToUnlock(DataMonster data)
    {
        var key = MonsterKey(data);
        Settings.SetInt(key, Settings.GetInt(key, 0) + 1);
    }

    /// <summary>True when enough ads have been watched, or none are needed.</summary>
    public static bool CheckMonsterUnlocked(DataMonster data) => Settings.GetInt(MonsterKey(data), 0) >= data.adToUnlock;

    /// <summary>True when enough ads have been watched for this monster, or none are needed, in the given settings.</summary>
    public static bool CheckMonsterUnlocked(SettingsStore settings, DataMonster data)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(data);
        return settings.GetInt(MonsterKey(data), 0) >= data.adToUnlock;
    }

    /// <summary>The voice step chosen last for this monster on the play screen (0 deepest, 4 squeakiest), or <paramref name="normal"/>.</summary>
    public static int GetVoicePitch(DataMonster data, int normal) => Settings.GetInt(VoicePitchKey(data), normal);

    /// <summary>Remembers the voice step chosen for this monster.</summary>
    public static void SetVoicePitch(DataMonster data, int step) => Settings.SetInt(VoicePitchKey(data), step);

    /// <summary>True once the one-time unlock event for this monster has been sent.</summary>
    public static bool IsWatchedAdsToUnlockMonster(DataMonster data) => Settings.GetInt(WatchedAdsKey(data), 0) == 1;

    /// <summary>Records that the one-time unlock event for this monster has been sent.</summary>
    public static void SetWatchedAdsToUnlock(DataMonster data) => Settings.SetInt(WatchedAdsKey(data), 1);

    private static string MonsterKey(DataMonster data) => MonsterPrefix + data.id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string VoicePitchKey(DataMonster data) => VoicePitchPrefix + data.id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string WatchedAdsKey(DataMonster data) => WatchedAdsPrefix + data.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
