/*
 * Pins down when the engine calls components, stages, routines and awaits, by running a
 * HeadlessHost frame by frame and comparing a journal of short strings with the expected list. The
 * sources of a test write to one list, so its order is the order of the calls. Tests often assign
 * or clear the journal after set-up, which keeps creation entries out of the comparison. The rest
 * covers inactive and destroyed objects, failing callbacks, the background and work posted from
 * another thread.
 */
using System.Collections;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Frames;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Routines;

namespace MonsterPrank.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// Screen objects are built without being handed this host, yet its frames reach them, so it
    /// has to exist before the first of them.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_frame_runs_its_steps_in_the_documented_order()
    {
        // Registers a stage for each phase, so a new FramePhase value fails this test until the
        // list below names it.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            _host.Engine.AddStage(phase, () => _journal.Add("stage." + phase));
        }

        var recorder = new ScreenObject("a").AddComponent<Recorder>();
        recorder.Journal = _journal;
        recorder.StartRoutine(Routine(_journal));
        // Runs at once up to its first await. The result is dropped because the journal shows how
        // far it got.
        _ = Awaited(_journal);
        _journal.Clear();

        _host.RunFrames(1);

        // Within a phase the engine's own work comes before the added stage: r.update precedes
        // stage.Update, and the routine and the await both precede stage.EndOfFrame.
        Assert.Equal(
        [
            "stage.Input",
            "stage.MainThreadQueue",
            "r.start",
            "stage.FirstFrame",
            "r.update",
            "stage.Update",
            "routine.next-frame",
            "await.next-frame",
            "stage.Routines",
            "stage.Tweens",
            "r.late",
            "stage.LateUpdate",
            "stage.Layout",
            "stage.Draw",
            "routine.end-of-frame",
            "await.end-of-frame",
            "stage.EndOfFrame",
            "stage.Destroy",
            "stage.SceneActivation",
            "stage.SettingsFlush",
        ], _journal);
    }

    [Fact]
    public void Creation_and_enabled_run_inside_the_call_and_the_first_frame_waits_for_the_next_frame()
    {
        var recorder = new ScreenObject("a").AddComponent<Recorder>();

        // Read from the recorder's own list, since both calls happen inside AddComponent, before a
        // shared journal could be assigned.
        Assert.Equal(["r.create", "r.enable"], recorder.Journal);

        _host.RunFrames(1);
        Assert.Equal(["r.create", "r.enable", "r.start", "r.update", "r.late"], recorder.Journal);
    }

    [Fact]
    public void A_component_added_during_a_frame_gets_its_first_frame_in_the_next_one()
    {
        Recorder? added = null;
        var first = new ScreenObject("a").AddComponent<Recorder>();
        first.OnStartAction = r =>
        {
            // Creation and enabling go to the new recorder's own list here. The shared journal
            // would show only a start, update or late step, and must stay empty in this frame.
            added = r.ScreenObject.AddComponent<Recorder>();
            added.Label = "added";
            added.Journal = _journal;
        };

        _host.RunFrames(1);
        Assert.NotNull(added);
        Assert.Empty(_journal);

        _host.RunFrames(1);
        Assert.Equal(["added.start", "added.update", "added.late"], _journal);
    }

    [Fact]
    public void Creation_is_deferred_while_the_object_is_inactive()
    {
        var parent = new ScreenObject("parent");
        // Only the parent is switched off, so the test also shows that the child inherits the
        // inactive state. The creation entries reach the shared journal because they wait for
        // SetActive(true).
        parent.SetActive(false);
        var child = new ScreenObject("child", parent);
        var recorder = child.AddComponent<Recorder>();
        recorder.Journal = _journal;

        _host.RunFrames(2);
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal(["r.create", "r.enable"], _journal);

        parent.SetActive(false);
        Assert.Equal("r.disable", _journal[^1]);
        Assert.False(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_compares_as_none()
    {
        var screenObject = new ScreenObject("a");
        var child = new ScreenObject("child", screenObject);
        var recorder = child.AddComponent<Recorder>();
        recorder.Journal = _journal;
        _host.RunFrames(1);
        _journal.Clear();

        ScreenObject.Destroy(screenObject);
        // Destroy only schedules the removal, so until the frame has run the object still compares
        // as present.
        Assert.True(screenObject != null);

        _host.RunFrames(1);
        // Destroying the parent reaches the child's component, which gets no update or late step
        // in its last frame.
        Assert.Equal(["r.disable", "r.destroy"], _journal);
        // Uses the == operator on purpose: the variable still holds a reference, so Assert.Null
        // would fail.
        Assert.True(screenObject == null);
        Assert.True(recorder == null);
        Assert.DoesNotContain(screenObject, _host.Engine.Scenes.Active!.Roots);
    }

    [Fact]
    public void A_failing_callback_is_logged_with_the_component_name_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        _host.Log.Written += e =>
        {
            if (e.Level == Logging.LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };

        new ScreenObject("broken").AddComponent<Thrower>();
        var after = new ScreenObject("after").AddComponent<Recorder>();
        after.Journal = _journal;

        _host.RunFrames(1);

        Assert.Contains(errors, e => e.StartsWith("Unhandled error in broken (Thrower) during its creation", StringComparison.Ordinal));
        // A component whose creation failed still gets its per-frame step, so both errors are
        // expected.
        Assert.Contains(errors, e => e.StartsWith("Unhandled error in broken (Thrower) during its per-frame step", StringComparison.Ordinal));
        Assert.Contains("r.update", _journal);
    }

    [Fact]
    public void Pause_and_resume_reach_every_component_and_the_background_runs_no_frames()
    {
        var recorder = new ScreenObject("a").AddComponent<Recorder>();
        recorder.Journal = _journal;
        _host.RunFrames(1);
        var frames = _host.Engine.Time.FrameCount;

        _host.GoToBackground();
        _host.RunSeconds(5);
        // Five seconds would be many frames in the foreground; the unchanged count shows that none
        // ran.
        Assert.Equal(frames, _host.Engine.Time.FrameCount);
        _host.ReturnToForeground();
        _host.RunFrames(1);

        // No second r.start after the resume: the first frame happens once per component.
        Assert.Equal(["r.start", "r.update", "r.late", "r.pause", "r.resume", "r.update", "r.late"], _journal);
    }

    [Fact]
    public void The_first_frame_after_resume_counts_at_most_a_tenth_of_a_second()
    {
        _host.RunFrames(1);
        _host.GoToBackground();
        _host.ReturnToForeground();

        // A step of 30 comes out as 0.1, so a long absence can't make time-based code leap ahead.
        _host.Engine.Step(30);

        Assert.Equal(0.1f, _host.Engine.Time.DeltaTime, 5);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_loop_at_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var poster = new Thread(() => _host.Engine.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        poster.Join();
        // Join guarantees that the post has happened, so -1, which is no thread's id, proves that
        // the work was queued and not run on the posting thread.
        Assert.Equal(-1, ranOn);

        _host.RunFrames(1);

        Assert.Equal(mainThread, ranOn);
    }

    private static IEnumerator Routine(List<string> journal)
    {
        yield return null;
        journal.Add("routine.next-frame");
        yield return WaitEndOfFrame.Instance;
        journal.Add("routine.end-of-frame");
    }

    /// <summary>
    /// Makes the same two waits as Routine, which lets the frame test compare how routines and
    /// awaits are ordered within a phase.
    /// </summary>
    private static async Awaitable Awaited(List<string> journal)
    {
        await Wait.NextFrame();
        journal.Add("await.next-frame");
        await Wait.EndOfFrame();
        journal.Add("await.end-of-frame");
    }
}
