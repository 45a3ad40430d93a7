/*
 * Checks how tweens spend time by running a headless host in fixed 0.1 s frames and comparing
 * probe values with hand-worked ones. Tween.To is given no engine, yet the host's frames advance
 * the tweens, so the host has to exist before a test makes one. A tween reads its start through
 * the getter and reports through probe.Write. With a one-second linear tween a frame is worth a
 * tenth of the way, which is where the expected numbers come from.
 */
using MonsterPrank.Engine.Frames;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Tweens;

namespace MonsterPrank.Engine.Tests.Tweens;

public sealed class TweenTimingTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tween_first_moves_on_the_frame_after_the_one_it_was_made_in()
    {
        var early = new Probe();
        var late = new Probe();
        var eased = new Probe();
        Tween.To(early, () => early.Value, early.Write, 1f, 1f).SetEase(Ease.Linear);
        var byDefault = Tween.To(eased, () => eased.Value, eased.Write, 1f, 1f);
        Tween? lateTween = null;
        // The stage runs in each frame, so ??= keeps it to one tween. That tween is made during
        // frame 1, unlike the two above, which exist before the frame begins.
        _host.Engine.AddStage(FramePhase.Update, () => lateTween ??= Tween.To(late, () => late.Value, late.Write, 1f, 1f).SetEase(Ease.Linear));

        _host.RunFrames(1);
        Assert.Equal(0.1f, early.Value, 1e-4f);
        Assert.Equal(0, late.Writes);

        _host.RunFrames(1);
        Assert.Equal(0.2f, early.Value, 1e-4f);
        Assert.Equal(0.1f, late.Value, 1e-4f);

        _host.RunFrames(3);
        // No ease was set on this tween. OutQuad at half time gives 1 - (1 - 0.5)² = 0.75, where a
        // linear ease would give 0.5.
        Assert.Equal(Ease.OutQuad, byDefault.Ease);
        Assert.Equal(0.75f, eased.Value, 1e-4f);
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_the_target_has_when_the_delay_ends()
    {
        var probe = new Probe();
        var tween = Tween.To(probe, () => probe.Value, probe.Write, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _host.RunFrames(3);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, probe.Writes);

        // Changed after the tween was made but before its delay ends. A start value read at
        // creation would give 5 at the halfway check below; reading it late gives 5 + (10 - 5) / 2
        // = 7.5.
        probe.Value = 5f;
        _host.RunFrames(2);
        Assert.True(tween.IsPlaying);
        Assert.Equal(5f, probe.Value, 1e-3f);

        _host.RunFrames(5);
        Assert.Equal(7.5f, probe.Value, 1e-3f);

        _host.RunFrames(5);
        Assert.Equal(10f, probe.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_goes_there_and_back_until_it_is_completed_from_outside()
    {
        var probe = new Probe();
        var completions = 0;
        var tween = Tween.To(probe, () => probe.Value, probe.Write, 1f, 1f)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => completions++);

        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            _host.RunFrames(5);
            seen.Add(MathF.Round(probe.Value, 3));
        }

        // Five frames are half of a one-second loop, so the samples fall at the middle and the end
        // of four loops: out, back, out, back.
        Assert.Equal([0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f, 0f], seen);
        _host.RunFrames(100);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        // After 140 frames the yoyo has just come back to 0, so the 1 below can come only from
        // Complete.
        tween.Complete();
        Assert.Equal(1f, probe.Value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Restart_loops_start_over_and_complete_once_running_callbacks_in_order()
    {
        var probe = new Probe();
        var calls = new List<string>();
        var tween = Tween.To(probe, () => probe.Value, probe.Write, 1f, 0.5f)
            .SetEase(Ease.Linear)
            .SetLoops(3, LoopType.Restart)
            .OnComplete(() => calls.Add("first"))
            .OnComplete(() => calls.Add("second"));

        // A loop takes five frames. Frame 3 is 3/5 of loop one, frame 7 is 2/5 of loop two, frame
        // 14 is 4/5 of loop three, and frame 15 ends the last loop.
        _host.RunFrames(3);
        Assert.Equal(0.6f, probe.Value, 1e-3f);
        _host.RunFrames(4);
        Assert.Equal(0.4f, probe.Value, 1e-3f);
        _host.RunFrames(7);
        Assert.Equal(0.8f, probe.Value, 1e-3f);
        Assert.Empty(calls);

        _host.RunFrames(1);
        Assert.Equal(1f, probe.Value);
        Assert.Equal(["first", "second"], calls);
        Assert.False(tween.IsActive);

        _host.RunFrames(10);
        Assert.Equal(2, calls.Count);
    }

    /// <summary>
    /// The start value is 0.2. An even number of yoyo loops ends back there, an odd number ends at
    /// 1, and an endless restart has no last loop but still lands on its end value.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, 1f)]
    [InlineData(3, LoopType.Restart, 1f)]
    [InlineData(2, LoopType.Yoyo, 0.2f)]
    [InlineData(3, LoopType.Yoyo, 1f)]
    [InlineData(-1, LoopType.Restart, 1f)]
    public void Completing_jumps_to_the_final_value_of_the_loops(int loops, LoopType type, float final)
    {
        var probe = new Probe { Value = 0.2f };
        var completions = 0;
        var tween = Tween.To(probe, () => probe.Value, probe.Write, 1f, 1f).SetLoops(loops, type).OnComplete(() => completions++);
        // At 1.3 s the single-loop case has already finished by itself, while the others are still
        // running. Both kinds must end with exactly one completion after two calls to Complete.
        _host.RunFrames(13);

        tween.Complete();
        tween.Complete();

        Assert.Equal(final, probe.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_and_their_delays_but_not_real_time_ones()
    {
        var game = new Probe();
        var gameDelayed = new Probe();
        var real = new Probe();
        var realDelayed = new Probe();
        Tween.To(game, () => game.Value, game.Write, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(gameDelayed, () => gameDelayed.Value, gameDelayed.Write, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.3f);
        Tween.To(real, () => real.Value, real.Write, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Tween.To(realDelayed, () => realDelayed.Value, realDelayed.Write, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true).SetDelay(0.3f);

        // For five frames only the real-time pair advances: 0.5 s gives 0.5, and 0.5 s less the
        // 0.3 s delay gives 0.2. The game-time pair reaches the same values after the scale
        // returns to 1, which shows that the frozen frames used up none of its delay.
        _host.Engine.Time.TimeScale = 0;
        _host.RunFrames(5);
        Assert.Equal((0f, 0f), (game.Value, gameDelayed.Value));
        Assert.Equal(0.5f, real.Value, 1e-3f);
        Assert.Equal(0.2f, realDelayed.Value, 1e-3f);

        _host.Engine.Time.TimeScale = 1;
        _host.RunFrames(5);
        Assert.Equal(0.5f, game.Value, 1e-3f);
        Assert.Equal(0.2f, gameDelayed.Value, 1e-3f);
        Assert.Equal(1f, real.Value);
    }
}
