/*
 * Checks how AdsNativeController paces the callbacks handed to Register: about one a second while
 * fewer than four are outstanding, with RequestComplete freeing a slot. Time is the host's, so the
 * callbacks run while the tests advance it with RunSeconds.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Game.Tests.Ads;

namespace MonsterPrank.Game.Tests.NativeAds;

public sealed class AdsNativeControllerTests
{
    [Fact]
    public void The_pacer_runs_one_callback_a_second_up_to_four_outstanding_and_the_fifth_after_a_completion()
    {
        using var app = new AdsApp();
        var pacer = new ScreenObject("Pacer").AddComponent<AdsNativeController>();
        var ran = new List<(int Index, double Time)>();
        for (var i = 0; i < 6; i++)
        {
            // The lambda needs its own copy of i; the six callbacks would otherwise share the loop
            // variable and record 6.
            var index = i;
            pacer.Register(() => ran.Add((index, app.Now)));
        }

        // The null is logged, which makes seven Register lines, but is not queued: six callbacks
        // less the four that run leave two waiting.
        pacer.Register(null);
        app.Host.RunSeconds(9);

        Assert.Equal([0, 1, 2, 3], ran.Select(r => r.Index));
        Assert.InRange(ran[0].Time, 1, 1.2);
        Assert.All(ran.Zip(ran.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 0.99, 1.1));
        Assert.Equal((4, 2), (pacer.Outstanding, pacer.Waiting));

        var completed = app.Now;
        pacer.RequestComplete();
        app.Host.RunSeconds(1.1);

        Assert.Equal([0, 1, 2, 3, 4], ran.Select(r => r.Index));
        Assert.InRange(ran[4].Time - completed, 0, 1.1);
        Assert.Equal(7, app.Lines.Count(l => l.StartsWith("Register NativeAd   at ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_completion_with_nothing_outstanding_does_not_make_room_for_a_fifth()
    {
        using var app = new AdsApp();
        var pacer = new ScreenObject("Pacer").AddComponent<AdsNativeController>();
        pacer.RequestComplete();
        pacer.RequestComplete();
        var ran = 0;
        for (var i = 0; i < 5; i++)
        {
            pacer.Register(() => ran++);
        }

        // Seven seconds leave room for a fifth run at one a second; had the two early completions
        // taken the count to -2, all five would have run.
        app.Host.RunSeconds(7);

        Assert.Equal(4, ran);
        Assert.Equal(2, app.Count("NATIVE ADS: a request completed, but none was outstanding"));
    }
}
