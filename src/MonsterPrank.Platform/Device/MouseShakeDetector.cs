using System.Numerics;

namespace MonsterPrank.Platform.Device;

/// <summary>
/// Turns a fast shake of the mouse into a shake of the phone: fed the pointer's positions (reference units) with
/// their host-clock times, it calls <see cref="ShakeSimulator.Shake"/> when the pointer reverses direction
/// <see cref="Reversals"/> times within <see cref="Window"/>, each time after a stroke of at least
/// <see cref="LongStroke"/> along the same axis. Not thread-safe: feed it from one thread.
/// </summary>
public sealed class MouseShakeDetector
{
    /// <summary>How many reversals make a shake.</summary>
    public const int Reversals = 3;

    /// <summary>The least length of a stroke, in reference units, whose end counts as a reversal.</summary>
    public const float LongStroke = 80f;

    /// <summary>How far, in reference units, the pointer must come back before its stroke counts as ended.</summary>
    public const float ReversalSlack = 12f;

    /// <summary>The time within which the reversals must fall.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMilliseconds(400);

    private readonly ShakeSimulator _simulator;
    private readonly StrokeAxis _x = new();
    private readonly StrokeAxis _y = new();

    /// <summary>A detector that shakes <paramref name="simulator"/>.</summary>
    public MouseShakeDetector(ShakeSimulator simulator)
    {
        ArgumentNullException.ThrowIfNull(simulator);
        _simulator = simulator;
    }

    /// <summary>Takes the pointer's position at <paramref name="time"/>; true when this move completed a shake.</summary>
    public bool Track(Vector2 position, TimeSpan time)
    {
        var horizontal = _x.Track(position.X, time);
        var vertical = _y.Track(position.Y, time);
        if (!horizontal && !vertical)
        {
            return false;
        }

        _x.ClearReversals();
        _y.ClearReversals();
        _simulator.Shake();
        return true;
    }
}
