/*
 * Plays long runs of seeded moves against the app and expects no violated invariant, then checks
 * how a saved script is cut back into moves. The seed and ads profile are fixed for each case, and
 * a failure message says where the script and data were kept.
 */
using MonsterPrank.Monkey.Monkey;
using MonsterPrank.Platform.Ads;

namespace MonsterPrank.Monkey.Tests;

public sealed class ShortMonkeyTests : IDisposable
{
    private readonly string _keep = Path.Combine(Path.GetTempPath(), "monster-prank-monkey-keep-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_keep))
        {
            Directory.Delete(_keep, recursive: true);
        }
    }

    [Theory]
    [InlineData(11, "flaky")]
    [InlineData(12, "always")]
    public void A_few_thousand_seeded_moves_break_no_invariant(int seed, string profileName)
    {
        Assert.True(AdProfile.TryGetNamed(profileName, out var profile));

        var result = new MonkeyRun(profile, _keep).Run(seed, 3000);

        Assert.True(result.Violation is null, $"{result.Violation}; the script and data folder are in {result.KeptIn}");
        Assert.Equal(3000, result.Moves);
        // A run that met no full-screen ad would have left that ground untested.
        Assert.True(result.Reach.FullScreenAds > 0, "The run never reached a full-screen ad.");
    }

    [Fact]
    public void A_kept_script_splits_into_the_moves_it_was_made_of()
    {
        var moves = MonkeyRun.Moves(["# monkey seed 1, ads flaky", "tap 1 2", "wait 0.1", "wait 3", "pause", "wait 0", "resume", "wait 0.2"]);

        // The header is dropped, and a command takes the one wait that follows it. The second wait
        // in a row, "wait 3", is therefore a move of its own.
        Assert.Equal([["tap 1 2", "wait 0.1"], ["wait 3"], ["pause", "wait 0"], ["resume", "wait 0.2"]], moves);
    }
}
