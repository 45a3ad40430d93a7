/*
 * Moves iterators forward one wait at a time. Start runs a body up to its first wait and lists it;
 * RunEndOfFrame then advances the routines that wait for the end of the frame, and RunDue those
 * with any other wait that is over. Stopping only marks a routine, and the list shrinks nowhere
 * but at the end of RunEndOfFrame, so walking it by index stays valid while conditions start or
 * stop routines.
 */
using System.Collections;
using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Routines;

/// <summary>Steps the frame-driven routines of all components at their waits.</summary>
internal sealed class RoutineRunner(GameEngine engine)
{
    private static readonly Predicate<Routine> _isFinished = static r => !r.IsRunning;

    private readonly GameEngine _engine = engine;
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _ready = [];
    private bool _inEndOfFrame;

    public int Count => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || owner.IsDestroyPending || !owner.ScreenObject.ActiveInHierarchy)
        {
            _engine.Log.Warning($"Routine not started: {owner} is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so a StopAll called from inside the body reaches it.
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (ReferenceEquals(routine.Owner, owner))
            {
                routine.Stop();
            }
        }
    }

    public void RunDue()
    {
        // Who is due is settled before any body runs, so a routine awaiting one that ends in this
        // pass resumes in a later RunDue.
        Collect(endOfFrame: false);
        RunReady();
    }

    public void RunEndOfFrame()
    {
        Collect(endOfFrame: true);
        _inEndOfFrame = true;
        RunReady();
        _inEndOfFrame = false;
        _routines.RemoveAll(_isFinished);
    }

    private void Collect(bool endOfFrame)
    {
        var time = _engine.Time;
        // A condition may start routines; those appended during the loop are not looked at in this
        // pass.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || routine.EligibleFrame > time.FrameCount || (routine.Kind == WaitKind.EndOfFrame) != endOfFrame)
            {
                continue;
            }

            if (IsDue(routine, time))
            {
                _ready.Add(routine);
            }
        }
    }

    private bool IsDue(Routine routine, Timing.GameTime time)
    {
        switch (routine.Kind)
        {
            case WaitKind.GameSeconds or WaitKind.RealSeconds:
                return TimedWait.HasPassed(routine.Kind, routine.Deadline, time);
            case WaitKind.Routine:
                // A routine that was stopped or that threw counts as over too, so its waiter still
                // resumes.
                return routine.Awaited is null || !routine.Awaited.IsRunning;
            case WaitKind.Condition:
                try
                {
                    return routine.Condition is null || routine.Condition();
                }
                catch (Exception ex)
                {
                    _engine.Lifecycle.ReportUnhandled(routine.Owner, "routine", ex);
                    routine.Stop();
                    return false;
                }

            default:
                return true;
        }
    }

    private void RunReady()
    {
        for (var i = 0; i < _ready.Count; i++)
        {
            var routine = _ready[i];
            // A body advanced earlier in this pass may have stopped this one.
            if (routine.IsRunning)
            {
                Advance(routine);
            }
        }

        _ready.Clear();
    }

    /// <summary>
    /// Runs the innermost iterator until it yields a wait. A yielded iterator is pushed and starts
    /// at once, and when it ends its parent goes on in the same call, so nesting costs no frame.
    /// </summary>
    private void Advance(Routine routine)
    {
        var time = _engine.Time;
        var stack = routine.Stack;
        while (routine.IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // An exception ends the whole routine; the outer iterators are not resumed and
                // cannot catch it.
                _engine.Lifecycle.ReportUnhandled(routine.Owner, "routine", ex);
                routine.Stop();
                return;
            }

            // The body may have stopped its own routine, which empties the stack, and the Pop
            // below would then throw.
            if (!routine.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            var yielded = top.Current;
            // A wait yielded in frame 10 is first checked in frame 11, even one of 0 seconds.
            routine.EligibleFrame = time.FrameCount + 1;
            switch (yielded)
            {
                case null:
                    routine.Kind = WaitKind.NextFrame;
                    return;
                case WaitSeconds wait:
                    routine.Kind = WaitKind.GameSeconds;
                    routine.Deadline = TimedWait.Deadline(WaitKind.GameSeconds, wait.Seconds, time);
                    return;
                case WaitRealSeconds wait:
                    routine.Kind = WaitKind.RealSeconds;
                    routine.Deadline = TimedWait.Deadline(WaitKind.RealSeconds, wait.Seconds, time);
                    return;
                case WaitUntil wait:
                    routine.Kind = WaitKind.Condition;
                    routine.Condition = wait.Condition;
                    return;
                case WaitEndOfFrame:
                    routine.Kind = WaitKind.EndOfFrame;
                    // Yielded in frame 10 before the end-of-frame bodies run, it resumes in that
                    // same frame; yielded by one of them, it waits until frame 11.
                    routine.EligibleFrame = _inEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                    return;
                case Routine other:
                    routine.Kind = WaitKind.Routine;
                    routine.Awaited = other;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    routine.Kind = WaitKind.NextFrame;
                    return;
            }
        }

        // The outermost iterator has ended; marking the routine stopped releases its waiters and
        // lets RunEndOfFrame drop it.
        routine.Stop();
    }
}
