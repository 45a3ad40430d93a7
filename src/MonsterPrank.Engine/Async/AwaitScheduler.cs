/*
 * Keeps the pending awaits in one list and resumes each by calling its continuation from the
 * loop's due passes. `WaitAwaiter` queues an entry through `Add`; `RunDue` handles every kind but
 * `EndOfFrame`, which `RunEndOfFrame` takes. Both use `Run`, which removes the due entries before
 * invoking them, so a continuation can queue its next wait. Nothing locks, so calls must share one
 * thread.
 */
using MonsterPrank.Engine.Routines;

namespace MonsterPrank.Engine.Async;

/// <summary>Resumes the awaits of awaitable routines on the main loop when they fall due.</summary>
internal sealed class AwaitScheduler(GameEngine engine)
{
    private readonly GameEngine _engine = engine;
    private readonly List<PendingWait> _waits = [];
    private readonly List<Action> _ready = [];
    private bool _inEndOfFrame;

    public int Count => _waits.Count;

    public void Add(WaitKind kind, double seconds, Func<bool>? condition, Action continuation)
    {
        var time = _engine.Time;
        // An end-of-frame wait added in frame 10 before that pass may resume in frame 10; added
        // during the pass, or of another kind, it gets 11, so a looping routine cannot resume
        // twice in one pass.
        var eligible = kind == WaitKind.EndOfFrame && !_inEndOfFrame ? time.FrameCount : time.FrameCount + 1;
        _waits.Add(new PendingWait(kind, eligible, TimedWait.Deadline(kind, seconds, time), condition, continuation));
    }

    public void RunDue() => Run(endOfFrame: false);

    public void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        Run(endOfFrame: true);
        _inEndOfFrame = false;
    }

    public void Clear() => _waits.Clear();

    private void Run(bool endOfFrame)
    {
        var time = _engine.Time;
        var count = _waits.Count;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var wait = _waits[i];
            // `IsDue` comes last so that a condition is called only in an eligible frame and the
            // right pass.
            var due = wait.EligibleFrame <= time.FrameCount && (wait.Kind == WaitKind.EndOfFrame) == endOfFrame && IsDue(wait, time);
            if (due)
            {
                _ready.Add(wait.Continuation);
            }
            else
            {
                // Compacts in place, keeping order: with 2 of 5 due, `write` ends at 3 and the
                // last 2 slots are removed.
                _waits[write++] = wait;
            }
        }

        _waits.RemoveRange(write, count - write);
        for (var i = 0; i < _ready.Count; i++)
        {
            try
            {
                _ready[i]();
            }
            catch (Exception ex)
            {
                _engine.Log.Error($"Unhandled error in an awaitable routine: {ex}");
            }
        }

        _ready.Clear();
    }

    private bool IsDue(in PendingWait wait, Timing.GameTime time)
    {
        switch (wait.Kind)
        {
            case WaitKind.GameSeconds or WaitKind.RealSeconds:
                return TimedWait.HasPassed(wait.Kind, wait.Deadline, time);
            case WaitKind.Condition:
                try
                {
                    return wait.Condition is null || wait.Condition();
                }
                catch (Exception ex)
                {
                    _engine.Log.Error($"Unhandled error in an awaitable routine's condition: {ex}");
                    // The wait stays queued and its condition is tried again next pass.
                    return false;
                }

            default:
                return true;
        }
    }
}
