/*
 * Runs the kill harness six times over with a fixed seed and expects no problems in its report,
 * using a folder of its own that is removed afterwards if it was created.
 */
using MonsterPrank.Monkey.Kills;

namespace MonsterPrank.Monkey.Tests;

public sealed class KillTests : IDisposable
{
    private readonly string _keep = Path.Combine(Path.GetTempPath(), "monster-prank-kill-keep-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_keep))
        {
            Directory.Delete(_keep, recursive: true);
        }
    }

    [Fact]
    public void A_handful_of_kills_at_random_moments_corrupt_nothing()
    {
        var report = new KillHarness(_keep, TextWriter.Null).Run(kills: 6, seed: 5);

        Assert.True(report.Problems.Count == 0, report.ToString());
        // Guards against an empty success.
        Assert.True(report.EventLines > 0, "The runs wrote no events, so the kills tested nothing.");
    }
}
