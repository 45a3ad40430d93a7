using System.Globalization;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Timing;

/// <summary>
/// Watches the accelerometer: <see cref="isShaking"/> is true in a frame whose reading reaches the threshold, at
/// most once per <see cref="MinShakeInterval"/> seconds of real time.
/// </summary>
public sealed class ShakeDetector : Singleton<ShakeDetector>
{
    /// <summary>True during the frame in which a shake was detected.</summary>
    public bool isShaking;

    /// <summary>Acceleration, in standard gravities, at or above which a frame counts as a shake. Set in the scene data.</summary>
    public float ShakeDetectionThreshold = 2f;

    /// <summary>Least real time, in seconds, between two detected shakes. Set in the scene data.</summary>
    public float MinShakeInterval = 0.5f;

    /// <summary>The threshold squared, worked out when the component starts.</summary>
    public float sqrShakeDetectionThreshold;

    /// <summary>Real time, in seconds since the app started, of the last detected shake.</summary>
    public float timeSinceLastShake;

    /// <summary>Squares the threshold.</summary>
    protected override void OnStart() => sqrShakeDetectionThreshold = ShakeDetectionThreshold * ShakeDetectionThreshold;

    /// <summary>Decides whether this frame is a shake.</summary>
    protected override void OnUpdate()
    {
        var now = (float)Time.RealTimeSinceStartup;
        if (Input.Acceleration.LengthSquared() >= sqrShakeDetectionThreshold && now >= timeSinceLastShake + MinShakeInterval)
        {
            Log.Info(Input.Acceleration.LengthSquared().ToString(CultureInfo.InvariantCulture));
            isShaking = true;
            timeSinceLastShake = now;
        }
        else
        {
            isShaking = false;
        }
    }
}
