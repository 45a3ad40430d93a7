/*
 * Runs tweens on a HeadlessHost and checks how they end early: killed by target, stopped with a
 * destroyed object, or broken by an exception. The tweens are started through the static Tween
 * class and advance as the host runs frames. With a step of 0.1 seconds, a linear tween from 0 to
 * 1 over one second gains 0.1 per frame, which gives the expected values. The constructor collects
 * error entries from the host's log.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Tweens;

namespace MonsterPrank.Engine.Tests.Tweens;

public sealed class TweenKillTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.1);
    private readonly List<string> _errors = [];

    public TweenKillTests()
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
    public void Killing_by_target_stops_where_it_is_silently_or_completes_with_callbacks()
    {
        var a = new Probe("a");
        var b = new Probe("b");
        var calls = new List<string>();
        var a1 = Tween.To(a, () => a.Value, a.Write, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("a1"));
        Tween.To(a, () => a.Position, v => a.Position = v, new Vector2(10, 20), 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("a2"));
        Tween.To(b, () => b.Value, b.Write, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("b1"));
        _host.RunFrames(3);

        // Kill returns how many tweens it stopped: both tweens of a, whichever property they
        // drive, and not the one on b.
        Assert.Equal(2, Tweening.Kill(a));
        Assert.False(a1.IsActive);
        Assert.False(Tweening.IsTweening(a));
        Assert.True(Tweening.IsTweening(b));

        _host.RunFrames(3);
        // Probe a stays where three frames took it, at 0.3 of each range, while b has had six
        // frames and stands at 0.6.
        Assert.Equal(0.3f, a.Value, 1e-3f);
        Assert.Equal(3f, a.Position.X, 1e-3f);
        Assert.Equal(6f, a.Position.Y, 1e-3f);
        Assert.Equal(0.6f, b.Value, 1e-3f);
        Assert.Empty(calls);

        Assert.Equal(1, Tweening.Kill(b, complete: true));
        Assert.Equal(1f, b.Value);
        // The completed tween is no longer active, so a second kill finds nothing and does not
        // call its callback again.
        Assert.Equal(0, Tweening.Kill(b, complete: true));
        Assert.Equal(["b1"], calls);
    }

    [Fact]
    public void Tweens_of_a_destroyed_engine_object_stop_silently()
    {
        var target = new ScreenObject("x");
        var probe = new Probe();
        var completed = false;
        // The target is the screen object but the values go to the probe, so writes can still be
        // counted after the target is destroyed.
        var tween = Tween.To(target, () => probe.Value, probe.Write, 1f, 1f).OnComplete(() => completed = true);
        _host.RunFrames(2);

        ScreenObject.Destroy(target);
        _host.RunFrames(1);
        // Counted one frame after the destroy, so the test does not depend on whether that frame
        // still writes.
        var writes = probe.Writes;
        _host.RunFrames(10);

        Assert.Equal(writes, probe.Writes);
        Assert.False(tween.IsActive);
        Assert.False(Tweening.IsTweening(target));
        Assert.False(completed);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_failing_setter_or_callback_is_logged_and_the_other_tweens_go_on()
    {
        // The values arrive as 0.1, 0.2, 0.3, so the third write throws before Value is set and
        // the probe stays at 0.2.
        var bad = new Probe("bad") { BeforeWrite = v => _ = v > 0.25f ? throw new InvalidOperationException("broken setter") : v };
        var good = new Probe("good");
        var calls = new List<string>();
        var badTween = Tween.To(bad, () => bad.Value, bad.Write, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => calls.Add("bad"));
        Tween.To(good, () => good.Value, good.Write, 1f, 0.5f)
            .OnComplete(() => throw new InvalidOperationException("broken callback"))
            .OnComplete(() => calls.Add("good"));

        // Twelve frames make 1.2 seconds, past the end of both tweens, so "bad" would have
        // completed by now had it not been stopped.
        _host.RunFrames(12);

        Assert.False(badTween.IsActive);
        Assert.Equal(0.2f, bad.Value, 1e-3f);
        Assert.Equal(1f, good.Value);
        Assert.Equal(["good"], calls);
        // The order follows the timeline: the setter fails at about 0.3 seconds and the callback
        // at about 0.5. The names in the messages come from Probe.ToString.
        Assert.Collection(
            _errors,
            e => Assert.StartsWith("Unhandled error in a tween of bad: System.InvalidOperationException: broken setter", e),
            e => Assert.StartsWith("Unhandled error in a tween of good: System.InvalidOperationException: broken callback", e));
    }
}
