/*
 * Checks that the analytics dependency check finishes at 300 ms on the fixture's clock, off the
 * test's thread, with a status that follows the option for failure.
 */
using MonsterPrank.Platform.Analytics;

namespace MonsterPrank.Platform.Tests.Analytics;

public sealed class DependencyCheckTests
{
    [Theory]
    [InlineData(false, DependencyStatus.Available)]
    [InlineData(true, DependencyStatus.UnavailableOther)]
    public void Completes_on_a_worker_thread_only_once_the_delay_has_passed(bool fails, DependencyStatus expected)
    {
        using var fixture = new PlatformFixture(new PlatformOptions { AnalyticsDependencyFails = fails });
        var testThread = Environment.CurrentManagedThreadId;
        int? continuationThread = null;
        DependencyStatus? seen = null;

        var check = fixture.Services.Analytics.CheckAndFixDependenciesAsync();
        // ExecuteSynchronously asks for the continuation to run on the thread that completes the
        // check, so the id it records tells which thread that was.
        var continuation = check.ContinueWith(
            task =>
            {
                continuationThread = Environment.CurrentManagedThreadId;
                seen = task.Result;
            },
            TaskContinuationOptions.ExecuteSynchronously);

        // 299 ms is one short of the delay, and the next step of 1 ms reaches it exactly.
        fixture.Advance(TimeSpan.FromMilliseconds(299));
        Assert.False(check.IsCompleted);

        fixture.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(continuation.IsCompleted, "the continuation should have run inside the host's wait");
        Assert.Equal(expected, seen);
        Assert.NotEqual(testThread, continuationThread);
    }
}
