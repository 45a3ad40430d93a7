/*
 * Tests the simulated phone shake, which sets the input state's acceleration to a jolt and leaves
 * it to a scheduled task to restore rest 0.1 s later. Nothing happens by itself as time passes:
 * the tests move the clock and then run the scheduler.
 */
using System.Numerics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Platform.Device;

namespace MonsterPrank.Platform.Tests.Device;

public sealed class ShakeSimulatorTests
{
    private readonly VirtualClock _clock = new(new DateTime(2026, 12, 22, 21, 10, 0));
    private readonly InputState _input = new();
    private readonly ServiceScheduler _scheduler;
    private readonly ShakeSimulator _shake;

    public ShakeSimulatorTests()
    {
        _scheduler = new ServiceScheduler(_clock);
        _shake = new ShakeSimulator(_scheduler, () => _input);
    }

    private void Advance(double seconds)
    {
        // The clock must move first, since RunDue runs just what is due at the current time.
        _clock.Advance(TimeSpan.FromSeconds(seconds));
        _scheduler.RunDue(waitForWorkers: true);
    }

    [Fact]
    public void A_shake_jolts_the_accelerometer_for_its_length_then_puts_it_back_at_rest()
    {
        var changes = new List<bool>();
        _shake.Changed += changes.Add;

        _shake.Shake();
        Assert.Equal(ShakeSimulator.Jolt, _input.Acceleration);
        Assert.True(_input.Acceleration.Length() > 2);
        Advance(0.09);
        Assert.True(_shake.IsShaking);

        // 0.09 s and 0.01 s add up to exactly the shake's length, so the end belongs to rest.
        Advance(0.01);
        Assert.Equal(new Vector3(0, 0, -1), _input.Acceleration);
        Assert.False(_shake.IsShaking);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_shake_during_a_shake_extends_it()
    {
        var changes = new List<bool>();
        _shake.Changed += changes.Add;
        _shake.Shake();
        Advance(0.06);

        _shake.Shake();
        // The time is now 0.12 s, past the first shake's end at 0.10 s. The second shake moved the
        // end to 0.16 s, which the last step reaches, and the whole counts as one shake with one
        // pair of events.
        Advance(0.06);
        Assert.Equal(ShakeSimulator.Jolt, _input.Acceleration);

        Advance(0.04);
        Assert.Equal(ShakeSimulator.Rest, _input.Acceleration);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void Without_an_engine_there_is_no_accelerometer_to_shake()
    {
        var shake = new ShakeSimulator(_scheduler, () => null);

        // The refusal must come before the end is scheduled, or a task would stay pending for a
        // shake that never began.
        Assert.Throws<InvalidOperationException>(shake.Shake);
        Assert.Equal(0, _scheduler.PendingCount);
    }
}
