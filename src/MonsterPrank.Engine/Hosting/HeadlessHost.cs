using System.Numerics;
using MonsterPrank.Engine.InputSystem;

namespace MonsterPrank.Engine.Hosting;

/// <summary>
/// A host with no window: a virtual clock moved by a fixed step, frames run as fast as the machine allows,
/// and each due stand-in completion finishes before the next frame, so a run is the same every time.
/// </summary>
public sealed class HeadlessHost : Host
{
    private readonly VirtualClock _clock;

    /// <summary>Starts a headless host whose local date-time begins at <paramref name="startLocal"/> (now when none).</summary>
    public HeadlessHost(HostOptions? options = null, DateTime? startLocal = null, double stepSeconds = 1.0 / 60.0)
        : this(new VirtualClock(startLocal ?? DateTime.Now), options ?? new HostOptions(), stepSeconds)
    {
    }

    private HeadlessHost(VirtualClock clock, HostOptions options, double stepSeconds)
        : base(clock, options)
    {
        if (stepSeconds <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(stepSeconds), "The step must be positive.");
        }

        _clock = clock;
        StepSeconds = stepSeconds;
    }

    /// <summary>The fixed length of one frame.</summary>
    public double StepSeconds { get; }

    /// <summary>The virtual clock, for moving the date.</summary>
    public VirtualClock VirtualClock => _clock;

    /// <inheritdoc />
    protected override bool WaitsForServices => true;

    /// <summary>Runs <paramref name="frames"/> frames (time passes in the background too, without frames).</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _clock.Advance(TimeSpan.FromSeconds(StepSeconds));
            RunFrame(StepSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of host time have passed.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling((seconds / StepSeconds) - 1e-9));

    /// <summary>Queues a tap (press and release) at <paramref name="point"/> on the reference screen (y up) for the next frame.</summary>
    public void Tap(Vector2 point)
    {
        Engine.Input.Queue(new InputEvent(InputEventKind.PointerMove, point));
        Engine.Input.Queue(new InputEvent(InputEventKind.PointerDown, point));
        Engine.Input.Queue(new InputEvent(InputEventKind.PointerUp, point));
    }

    /// <summary>Queues a press and release of <paramref name="key"/> for the next frame.</summary>
    public void PressKey(Key key)
    {
        Engine.Input.Queue(new InputEvent(InputEventKind.KeyDown, Engine.Input.PointerPosition, Key: key));
        Engine.Input.Queue(new InputEvent(InputEventKind.KeyUp, Engine.Input.PointerPosition, Key: key));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> pass; tells whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = (int)Math.Ceiling(maxSeconds / StepSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrames(1);
        }

        return condition();
    }
}
