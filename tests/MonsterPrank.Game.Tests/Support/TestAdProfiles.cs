using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Game.Tests.Support;

/// <summary>Ad profiles that keep the app's tests short: every load fills 0.2 s after it is asked and no show fails.</summary>
public static class TestAdProfiles
{
    /// <summary>Fills at once; a rewarded video runs 2 s and the close control shows after half a second.</summary>
    public static readonly AdProfile Quick = new()
    {
        Name = "quick",
        FillRate = 1,
        LoadDelayMin = TimeSpan.FromSeconds(0.2),
        LoadDelayMax = TimeSpan.FromSeconds(0.2),
        ShowFailureRate = 0,
        InitDelay = TimeSpan.FromSeconds(0.2),
        VideoLength = TimeSpan.FromSeconds(2),
        CloseControlDelay = TimeSpan.FromSeconds(0.5),
    };
}
