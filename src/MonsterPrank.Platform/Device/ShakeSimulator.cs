using System.Numerics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;

namespace MonsterPrank.Platform.Device;

/// <summary>
/// Shakes the phone for the accelerometer: <see cref="Shake"/> puts a strong reading on the engine's input at once
/// and a completion on the host clock puts the resting reading back <see cref="Length"/> later, so the app sees the
/// jolt for a few frames. A shake during a shake extends it. Safe to use from any thread.
/// </summary>
public sealed class ShakeSimulator
{
    /// <summary>The reading of a phone lying still, face up: one standard gravity pulling down.</summary>
    public static readonly Vector3 Rest = new(0, 0, -1);

    /// <summary>The reading during a shake, about 2.7 standard gravities.</summary>
    public static readonly Vector3 Jolt = new(2.5f, 0.4f, -1);

    /// <summary>How long a shake lasts on the host clock (six frames at 60 frames a second).</summary>
    public static readonly TimeSpan Length = TimeSpan.FromMilliseconds(100);

    private readonly ServiceScheduler _scheduler;
    private readonly Func<InputState?> _accelerometer;
    private readonly Lock _gate = new();
    private long _generation;
    private bool _isShaking;

    /// <summary>
    /// A simulator whose completions run on <paramref name="scheduler"/> and which writes to the input that
    /// <paramref name="accelerometer"/> gives when asked (none while no engine runs).
    /// </summary>
    public ShakeSimulator(ServiceScheduler scheduler, Func<InputState?> accelerometer)
    {
        ArgumentNullException.ThrowIfNull(scheduler);
        ArgumentNullException.ThrowIfNull(accelerometer);
        _scheduler = scheduler;
        _accelerometer = accelerometer;
    }

    /// <summary>Raised with true when a shake starts and with false when the phone is at rest again.</summary>
    public event Action<bool>? Changed;

    /// <summary>True while the strong reading is applied.</summary>
    public bool IsShaking
    {
        get
        {
            lock (_gate)
            {
                return _isShaking;
            }
        }
    }

    /// <summary>Shakes the phone.</summary>
    /// <exception cref="InvalidOperationException">No engine runs, so there is no accelerometer.</exception>
    public void Shake()
    {
        var input = _accelerometer() ?? throw new InvalidOperationException("No engine is running, so there is no accelerometer to shake.");
        long generation;
        bool started;
        lock (_gate)
        {
            generation = ++_generation;
            started = !_isShaking;
            _isShaking = true;
            input.Acceleration = Jolt;
        }

        _scheduler.Schedule(Length, () => Settle(input, generation));
        if (started)
        {
            Changed?.Invoke(true);
        }
    }

    private void Settle(InputState input, long generation)
    {
        lock (_gate)
        {
            if (generation != _generation)
            {
                return;
            }

            _isShaking = false;
            input.Acceleration = Rest;
        }

        Changed?.Invoke(false);
    }
}
