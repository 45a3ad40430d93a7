using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Threading;

namespace MonsterPrank.Platform.Device;

/// <summary>
/// The phone's vibration motor as the haptics library drives it: each continuous haptic is recorded and announced,
/// so the desktop can shake its view for the pulse's length. Safe to use from any thread.
/// </summary>
public sealed class HapticMotor
{
    private readonly HostClock _clock;
    private readonly LockedValue<(HapticPulse? Last, int Count)> _pulses = new((null, 0));

    /// <summary>A motor that stamps its pulses with <paramref name="clock"/>.</summary>
    public HapticMotor(HostClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        _clock = clock;
    }

    /// <summary>Raised with each pulse as it starts, on the thread that started it.</summary>
    public event Action<HapticPulse>? Pulsed;

    /// <summary>The latest pulse, or null before the first.</summary>
    public HapticPulse? LastPulse => _pulses.Value.Last;

    /// <summary>How many pulses have started.</summary>
    public int PulseCount => _pulses.Value.Count;

    /// <summary>True while the latest pulse lasts on the host clock.</summary>
    public bool IsVibrating => LastPulse is { } pulse && _clock.Elapsed < pulse.EndsAt;

    /// <summary>Starts one continuous haptic.</summary>
    /// <param name="intensity">Strength, 0 to 1.</param>
    /// <param name="sharpness">Crispness, 0 to 1.</param>
    /// <param name="duration">Length in seconds, above 0.</param>
    /// <exception cref="ArgumentOutOfRangeException">A value is outside its range.</exception>
    public void ContinuousHaptic(float intensity, float sharpness, float duration)
    {
        CheckUnit(intensity, nameof(intensity));
        CheckUnit(sharpness, nameof(sharpness));
        if (!(duration > 0) || float.IsPositiveInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A haptic lasts a positive, finite number of seconds.");
        }

        var pulse = new HapticPulse(intensity, sharpness, TimeSpan.FromSeconds(duration), _clock.Elapsed);
        _pulses.Change(static (pulses, started) => (started, pulses.Count + 1), pulse, out _);
        Pulsed?.Invoke(pulse);
    }

    private static void CheckUnit(float value, string name)
    {
        if (!(value >= 0 && value <= 1))
        {
            throw new ArgumentOutOfRangeException(name, value, "The value must lie between 0 and 1.");
        }
    }
}
