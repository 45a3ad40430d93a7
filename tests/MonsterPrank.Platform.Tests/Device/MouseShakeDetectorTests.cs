/*
 * Tests how mouse movement is recognised as shaking the phone. ZigZag feeds the detector made-up
 * positions and times, and a recognised shake goes through a ShakeSimulator into the input state's
 * acceleration. The scheduler's clock never moves here, so a jolt once started is still there when
 * the test looks.
 */
using System.Numerics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Platform.Device;

namespace MonsterPrank.Platform.Tests.Device;

public sealed class MouseShakeDetectorTests
{
    private readonly InputState _input = new();
    private readonly MouseShakeDetector _detector;

    public MouseShakeDetectorTests()
    {
        var scheduler = new ServiceScheduler(new VirtualClock(new DateTime(2026, 12, 22, 21, 10, 0)));
        _detector = new MouseShakeDetector(new ShakeSimulator(scheduler, () => _input));
    }

    /// <summary>
    /// Feeds a zig-zag: <paramref name="turns"/> strokes of <paramref name="reach"/> units, each over
    /// <paramref name="strokeSeconds"/> in 20 samples, every other sample off the line by ± <paramref name="jitter"/>.
    /// </summary>
    private List<bool> ZigZag(int turns, float reach, double strokeSeconds, bool vertical = false, float jitter = 0)
    {
        var results = new List<bool>();
        var time = TimeSpan.Zero;
        var step = TimeSpan.FromSeconds(strokeSeconds / 20);
        for (var stroke = 0; stroke < turns; stroke++)
        {
            // Both ends are sampled, giving 21 points a stroke. The next stroke starts where this
            // one ended, so a turn is seen twice at the same place.
            for (var i = 0; i <= 20; i++)
            {
                var along = (stroke % 2 == 0 ? i : 20 - i) * reach / 20;
                // With reach 200 a sample advances 10 units, so a jitter of 8 gives -8, 18, 12,
                // 38: steps of +26 and -6. The pointer goes backwards at every other sample, and
                // those small reversals must not count as turns.
                along += i % 2 == 0 ? -jitter : jitter;
                var position = vertical ? new Vector2(500, 500 + along) : new Vector2(500 + along, 500);
                results.Add(_detector.Track(position, time));
                time += step;
            }
        }

        return results;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 8f)]
    public void Three_quick_reversals_of_long_strokes_shake_the_phone_once(bool vertical, float jitter)
    {
        // Four strokes contain three reversals, and Track may return true for just one sample
        // among them.
        var results = ZigZag(turns: 4, reach: 200, strokeSeconds: 0.1, vertical, jitter);

        Assert.Equal(1, results.Count(shook => shook));
        Assert.Equal(ShakeSimulator.Jolt, _input.Acceleration);
    }

    /// <summary>
    /// Each row breaks one condition: long strokes that take 0.25 s, then quick ones of 60 units.
    /// Eight strokes give more than enough reversals, so their number is not the reason for the
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(200f, 0.25)]
    [InlineData(60f, 0.1)]
    public void Slow_or_short_strokes_are_no_shake(float reach, double strokeSeconds)
    {
        var results = ZigZag(turns: 8, reach, strokeSeconds);

        Assert.DoesNotContain(true, results);
        Assert.Equal(ShakeSimulator.Rest, _input.Acceleration);
    }
}
