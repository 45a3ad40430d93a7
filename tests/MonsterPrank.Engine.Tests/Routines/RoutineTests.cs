/*
 * Checks both kinds of routine the engine runs: iterator routines started on a component, and
 * async methods that return Awaitable. The helpers at the end are small routines that tick, wait
 * or fail; a test starts some of them and then steps the headless host, because a waiting routine
 * moves on only as frames run. The host is created before the test body and disposed after it.
 * Errors written to its log are gathered in one list, where the failure test looks for them.
 */
using System.Collections;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Routines;
using MonsterPrank.Engine.Tests.Core;

namespace MonsterPrank.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// At 0.1 seconds a frame, a wait of 0.5 seconds takes 5 frames.
    /// </summary>
    private readonly HeadlessHost _host = new(stepSeconds: 0.1);
    private readonly List<string> _errors = [];

    public RoutineTests()
    {
        _host.Log.Written += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                _errors.Add(e.Text);
            }
        };
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_call_and_resumes_on_later_frames()
    {
        var ticks = 0;
        var owner = new ScreenObject("owner").AddComponent<Recorder>();
        // Count ticks before its first yield, so the start alone gives 1 and three frames bring it
        // to 4.
        owner.StartRoutine(Count(() => ticks++));
        Assert.Equal(1, ticks);

        _host.RunFrames(3);
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Routines_stop_when_asked_and_with_their_owner()
    {
        int a = 0, b = 0, c = 0, d = 0;
        var owner = new ScreenObject("owner").AddComponent<Recorder>();
        var stopped = owner.StartRoutine(Count(() => a++));
        owner.StartRoutine(Count(() => b++));
        var other = new ScreenObject("other").AddComponent<Recorder>();
        other.StartRoutine(Count(() => c++));
        var third = new ScreenObject("third").AddComponent<Recorder>();
        third.StartRoutine(Count(() => d++));

        // Every counter stands at 1 here from the start call. The three lines end one routine by
        // its handle, one by switching its object off and one by destroying its object, while b
        // runs on untouched.
        owner.StopRoutine(stopped);
        other.ScreenObject.SetActive(false);
        ScreenObject.Destroy(third.ScreenObject);
        _host.RunFrames(3);

        Assert.False(stopped.IsRunning);
        Assert.Equal(1, a);
        Assert.Equal(4, b);
        Assert.Equal(1, c);
        // Destroy doesn't cut the routine off at once: d gets its tick from the start call and one
        // more from the frames, then no others.
        Assert.Equal(2, d);

        owner.StopAllRoutines();
        _host.RunFrames(2);
        Assert.Equal(4, b);

        // Switching the object back on doesn't revive its routine, so c stays at 1.
        other.ScreenObject.SetActive(true);
        _host.RunFrames(2);
        Assert.Equal(1, c);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_but_not_real_time_waits()
    {
        var owner = new ScreenObject("owner").AddComponent<Recorder>();
        var gameRoutine = false;
        var realRoutine = false;
        var gameAwait = false;
        var realAwait = false;
        owner.StartRoutine(After(new WaitSeconds(1), () => gameRoutine = true));
        owner.StartRoutine(After(new WaitRealSeconds(1), () => realRoutine = true));
        _ = AfterAwait(Wait.Seconds(1), () => gameAwait = true);
        _ = AfterAwait(Wait.RealSeconds(1), () => realAwait = true);

        // All four waits of 1 second are already under way when the scale drops to zero, so this
        // also covers a change in the middle of a wait.
        _host.Engine.Time.TimeScale = 0;
        _host.RunSeconds(3);
        Assert.Equal((false, true, false, true), (gameRoutine, realRoutine, gameAwait, realAwait));

        _host.Engine.Time.TimeScale = 1;
        // Half a frame more than the 1-second wait, so the end of the wait doesn't fall right on
        // the end of the run.
        _host.RunSeconds(1.05);
        Assert.Equal((true, true), (gameRoutine, gameAwait));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    public void A_wait_resumes_on_a_later_frame_never_inside_the_call(double seconds)
    {
        var owner = new ScreenObject("owner").AddComponent<Recorder>();
        var routineDone = false;
        var awaitDone = false;
        owner.StartRoutine(After(new WaitSeconds((float)seconds), () => routineDone = true));
        _ = AfterAwait(Wait.Seconds((float)seconds), () => awaitDone = true);
        Assert.False(routineDone || awaitDone);

        var frames = 0;
        // The bound of 100 frames makes a wait that never ends fail the assertion below instead of
        // hanging the run.
        while (!(routineDone && awaitDone) && frames < 100)
        {
            _host.RunFrames(1);
            frames++;
        }

        // A wait of 0 gives max(1, 0) = 1 frame, and 0.5 / 0.1 gives 5. Rounding comes before the
        // cast because the float division may land just under a whole number.
        Assert.Equal(Math.Max(1, (int)Math.Round(seconds / _host.StepSeconds)), frames);
    }

    [Fact]
    public void Awaitable_routines_wait_for_conditions_and_for_each_other()
    {
        var open = false;
        var journal = new List<string>();
        // The lambda reads the local variable each time it is asked, so setting open later is seen
        // by the wait that is already running.
        _ = Outer(journal, () => open);

        _host.RunFrames(3);
        Assert.Equal(["outer.begin", "inner.begin"], journal);

        open = true;
        _host.RunFrames(2);
        Assert.Equal(["outer.begin", "inner.begin", "inner.end", "outer.end"], journal);
    }

    [Fact]
    public void An_error_ends_the_routine_and_is_logged_as_unhandled()
    {
        var owner = new ScreenObject("owner").AddComponent<Recorder>();
        var routine = owner.StartRoutine(FailAfterAFrame());
        // Nobody awaits the result, so the log is the only place where this test can see the
        // exception.
        _ = FailingAwait();

        _host.RunFrames(2);

        Assert.False(routine.IsRunning);
        Assert.Contains(_errors, e => e.StartsWith("Unhandled error in owner (Recorder) during its routine", StringComparison.Ordinal) && e.Contains("routine broke", StringComparison.Ordinal));
        Assert.Contains(_errors, e => e.StartsWith("Unhandled error in an awaitable routine", StringComparison.Ordinal) && e.Contains("await broke", StringComparison.Ordinal));
    }

    private static IEnumerator Count(Action tick)
    {
        // The loop has no end of its own, so only a stop from outside can keep the counter from
        // rising.
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// The wait is typed as object, as an iterator's yielded value is, so one helper serves both
    /// game-time and real-time waits.
    /// </summary>
    private static IEnumerator After(object wait, Action done)
    {
        yield return wait;
        done();
    }

    private static async Awaitable AfterAwait(WaitAwaiter wait, Action done)
    {
        await wait;
        done();
    }

    private static async Awaitable Outer(List<string> journal, Func<bool> open)
    {
        journal.Add("outer.begin");
        await Inner(journal, open);
        journal.Add("outer.end");
    }

    private static async Awaitable Inner(List<string> journal, Func<bool> open)
    {
        journal.Add("inner.begin");
        await Wait.Until(open);
        journal.Add("inner.end");
    }

    private static IEnumerator FailAfterAFrame()
    {
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    private static async Awaitable FailingAwait()
    {
        await Wait.NextFrame();
        throw new InvalidOperationException("await broke");
    }
}
