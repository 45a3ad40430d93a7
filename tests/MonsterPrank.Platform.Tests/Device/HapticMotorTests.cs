/*
 * Tests the haptics library against the motor of the installed device. ContinuousHaptic takes no
 * device argument; it finds the motor through the currently installed services, so it fails when
 * none are installed. Time comes from the host clock, which the tests move by hand.
 */
using MonsterPrank.Platform.Device;
using MonsterPrank.Platform.Tests.Bridge;

namespace MonsterPrank.Platform.Tests.Device;

[Collection(InstalledServices.Name)]
public sealed class HapticMotorTests
{
    [Fact]
    public void A_pulse_through_the_library_is_recorded_on_the_host_clock_and_lasts_its_duration()
    {
        using var device = new InstalledDevice();
        var motor = device.Services.Device.HapticMotor;
        var pulses = new List<HapticPulse>();
        motor.Pulsed += pulses.Add;
        // Moves the clock off zero, so that the pulse's start time of 2 s is told apart from a
        // default value.
        device.Advance(TimeSpan.FromSeconds(2));

        Haptics.ContinuousHaptic(0.1f, 0.05f, 0.5f);

        var pulse = Assert.Single(pulses);
        Assert.Equal(new HapticPulse(0.1f, 0.05f, TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(2)), pulse);
        Assert.Equal(pulse, motor.LastPulse);
        Assert.True(motor.IsVibrating);
        // The pulse runs from 2 s to 2.5 s, and the end is exclusive: at exactly 2.5 s the motor
        // is already still.
        device.Advance(TimeSpan.FromSeconds(0.5));
        Assert.False(motor.IsVibrating);
    }

    /// <summary>
    /// Intensity and sharpness must lie from 0 to 1, and the duration must be finite and above 0.
    /// NaN has rows of its own because it compares false with both limits.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0.5f, 0.5f)]
    [InlineData(1.01f, 0.5f, 0.5f)]
    [InlineData(float.NaN, 0.5f, 0.5f)]
    [InlineData(0.5f, -0.01f, 0.5f)]
    [InlineData(0.5f, 1.01f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0.5f, -1f)]
    [InlineData(0.5f, 0.5f, float.NaN)]
    [InlineData(0.5f, 0.5f, float.PositiveInfinity)]
    public void Values_out_of_range_are_refused_and_nothing_vibrates(float intensity, float sharpness, float duration)
    {
        using var device = new InstalledDevice();

        Assert.Throws<ArgumentOutOfRangeException>(() => Haptics.ContinuousHaptic(intensity, sharpness, duration));
        Assert.Equal(0, device.Services.Device.HapticMotor.PulseCount);
    }

    [Theory]
    [InlineData(0f, 0f, 0.01f)]
    [InlineData(1f, 1f, 10f)]
    public void The_ends_of_the_ranges_are_allowed(float intensity, float sharpness, float duration)
    {
        using var device = new InstalledDevice();

        Haptics.ContinuousHaptic(intensity, sharpness, duration);

        Assert.Equal(1, device.Services.Device.HapticMotor.PulseCount);
    }

    [Fact]
    public void Without_installed_services_the_library_has_no_motor()
    {
        // Relies on the collection: a test running alongside could have services installed at this
        // moment.
        Assert.Throws<InvalidOperationException>(() => Haptics.ContinuousHaptic(0.1f, 0.05f, 0.5f));
    }
}
