/*
 * Checks the static helpers in Util: actions delayed by game time or to the end of a frame,
 * whitespace removal, and the vibrate callback. The timed tests queue an action and then step the
 * headless host, as queued actions run only while frames do.
 */
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Game.Tests.Frame;

public sealed class UtilTests : IDisposable
{
    /// <summary>
    /// At time scale 1 each frame adds 0.1 s, so delays can be counted in frames.
    /// </summary>
    private readonly HeadlessHost _host = new(stepSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Delay_runs_its_action_after_the_game_time_and_never_inside_the_call()
    {
        var zero = 0;
        var later = 0;
        Util.Delay(0, () => zero++);
        Util.Delay(0.5f, () => later++);
        // A null action is accepted and must not throw, now or when it falls due.
        Util.Delay(0.1f, null);
        Assert.Equal(0, zero);

        _host.RunFrames(1);
        Assert.Equal((1, 0), (zero, later));

        _host.Engine.Time.TimeScale = 0;
        _host.RunFrames(10);
        Assert.Equal(0, later);

        _host.Engine.Time.TimeScale = 1;
        // One frame before the freeze and five after it make 0.6 s, past the 0.5 s delay; the ten
        // frozen frames add nothing.
        _host.RunFrames(5);
        Assert.Equal(1, later);
    }

    [Fact]
    public void ActivateLastFrame_runs_after_the_frame_and_a_failing_action_is_an_unhandled_error()
    {
        var errors = new List<string>();
        _host.Log.Written += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
        var ran = false;
        _host.Engine.AddStage(MonsterPrank.Engine.Frames.FramePhase.Update, () => Util.ActivateLastFrame(() => ran = true));
        _host.Engine.AddStage(MonsterPrank.Engine.Frames.FramePhase.Draw, () => Assert.False(ran));

        _host.RunFrames(1);
        Assert.True(ran);

        // The exception must not escape from RunFrames; its message has to turn up in an Error
        // entry of the log.
        Util.ActivateLastFrame(() => throw new InvalidOperationException("grid failed"));
        _host.RunFrames(1);
        Assert.Contains(errors, e => e.Contains("grid failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(" Big  Foot ", "BigFoot")]
    [InlineData("Swamp\tThing\nJr", "SwampThingJr")]
    [InlineData(" \t\r\n ", "")]
    [InlineData("Ogre", "Ogre")]
    public void RemoveSpace_drops_every_whitespace(string name, string expected) => Assert.Equal(expected, Util.RemoveSpace(name));

    [Fact]
    public void Vibrate_runs_its_action_at_once()
    {
        var pulses = 0;
        Util.Vibrate(() => pulses++);
        Util.Vibrate(null);
        Assert.Equal(1, pulses);
    }
}
