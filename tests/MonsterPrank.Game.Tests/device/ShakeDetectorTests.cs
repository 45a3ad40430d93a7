/*
 * Feeds ShakeDetector one acceleration reading per frame and compares its isShaking flag with a
 * table of expected answers. The frames are 0.1 s long, so a row's place in the table gives its
 * time. The state left after the last row and the log are checked at the end.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Game.Tests.Device;

public sealed class ShakeDetectorTests : IDisposable
{
    private static readonly Vector3 _rest = new(0, 0, -1);
    /// <summary>
    /// Length 2, squared 4, which is just the squared threshold set below, so the test covers "at"
    /// as well as "above". The resting reading has a squared length of 1.
    /// </summary>
    private static readonly Vector3 _shaken = new(2, 0, 0);
    private readonly HeadlessHost _host = new(stepSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_shake_is_one_frame_at_or_above_the_threshold_at_most_once_per_interval_of_real_time()
    {
        var lines = new List<LogEntry>();
        _host.Log.Written += lines.Add;
        var detector = new ScreenObject("ShakeDetector").AddComponent<ShakeDetector>();
        // Set after the component is added but before the first frame, and the squared threshold
        // of 4 checked below comes from it.
        detector.ShakeDetectionThreshold = 2;
        detector.MinShakeInterval = 0.5f;
        // Game time stands still, so the interval can only run out if it is measured in real time.
        _host.Engine.Time.TimeScale = 0;

        // Frames at 0.1 s steps of real time, with the reading each one takes and whether it is a shake.
        (Vector3 Reading, bool Shake)[] timeline =
        [
            (_shaken, false), (_shaken, false), (_shaken, false), (_shaken, false), // 0.1 to 0.4: within the first interval
            (_rest, false),                                                     // 0.5: at rest
            (_shaken, true),                                                    // 0.6: a shake
            (_shaken, false), (_rest, false), (_shaken, false),                   // 0.7 to 0.9: too soon after it
            (_rest, false), (_rest, false),
            (_shaken, true),                                                    // 1.2: 0.6 s after the last one
        ];
        var seen = new List<bool>();
        foreach (var (reading, _) in timeline)
        {
            _host.Engine.Input.Acceleration = reading;
            _host.RunFrames(1);
            seen.Add(detector.isShaking);
        }

        Assert.Equal(timeline.Select(frame => frame.Shake), seen);
        Assert.Equal(4f, detector.sqrShakeDetectionThreshold);
        // The second shake falls on the twelfth frame, 12 x 0.1 = 1.2 s. The range allows for
        // float rounding.
        Assert.InRange(detector.timeSinceLastShake, 1.19f, 1.21f);
        Assert.Equal(["4", "4"], lines.Select(line => line.Text));
    }
}
