/*
 * Checks that LoudnessNormaliser brings unlike sounds to one loudness without passing the true
 * peak ceiling, using LoudnessMeter to judge the result. Two tests divide output by input, sample
 * by sample, to recover the gain applied: it must be constant where there is headroom and change
 * smoothly where the limiter works.
 */
using MonsterPrank.Engine.Audio;

namespace MonsterPrank.Engine.Tests.Audio;

public sealed class LoudnessNormaliserTests
{
    public static TheoryData<string, float[], int> Sounds => new()
    {
        { "quiet sine", TestSignals.Sine(440, -40, 1.5, 44100), 1 },
        { "loud stereo sine", TestSignals.Sine(220, -0.5, 1.5, 44100, channels: 2), 2 },
        { "clicks in rumble", TestSignals.Spiky(44100), 1 },
        { "peak between samples", TestSignals.Sine(11025, -30, 1, 44100, phase: Math.PI / 4), 1 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_reaches_the_target_under_the_ceiling(string name, float[] samples, int channels)
    {
        var reading = LoudnessMeter.Measure(LoudnessNormaliser.Normalise(samples, channels, 44100), channels, 44100);

        Assert.True(
            Math.Abs(reading.IntegratedLufs - LoudnessNormaliser.CatalogueTargetLufs) <= 0.5 && reading.TruePeakDbtp <= LoudnessNormaliser.TruePeakCeilingDbtp,
            $"{name}: {reading}");
    }

    [Fact]
    public void A_sound_with_headroom_only_changes_level()
    {
        var sine = TestSignals.Sine(440, -30, 1, 44100);

        var normalised = LoudnessNormaliser.Normalise(sine, 1, 44100);

        // Samples near zero are left out, since dividing by them would magnify rounding; the sine
        // peaks at about 0.032, so plenty remain. An even gain over the rest means no limiting
        // took place.
        var gains = Enumerable.Range(0, sine.Length).Where(i => Math.Abs(sine[i]) > 0.01).Select(i => normalised[i] / sine[i]).ToList();
        Assert.InRange(gains.Max() - gains.Min(), 0, 1e-4 * gains.Max());
    }

    [Fact]
    public void The_limiter_glides_into_a_click()
    {
        var samples = TestSignals.Spiky(44100);

        var normalised = LoudnessNormaliser.Normalise(samples, 1, 44100);

        // The gain ramps down over the look-ahead before each click instead of stepping: no step between neighbouring
        // samples is more than a hundredth of the gain's range.
        var gains = Enumerable.Range(0, samples.Length).Where(i => Math.Abs(samples[i]) > 0.005 && Math.Abs(samples[i]) < 0.1)
            .Select(i => (Index: i, Gain: normalised[i] / samples[i])).ToList();
        // The highest gain, which serves as the scale for the two checks below.
        var range = gains.Max(point => point.Gain);
        // The filter above leaves gaps, so only true neighbours are compared: of the indices 5, 6
        // and 9, just 5 and 6 make a pair.
        var largestStep = gains.Zip(gains.Skip(1)).Where(pair => pair.Second.Index - pair.First.Index == 1)
            .Max(pair => Math.Abs(pair.Second.Gain - pair.First.Gain)) / range;
        // Without this check a gain that never moved would pass the step test too.
        Assert.True(gains.Min(point => point.Gain) < range / 2, "the clicks are limited");
        Assert.True(largestStep < 0.01, $"largest gain step {largestStep:P2} of the range between neighbouring samples");
    }

    [Fact]
    public void Silence_is_refused()
    {
        // Silence measures as negative infinity, so no finite gain could bring it to the target.
        Assert.Throws<ArgumentException>(() => LoudnessNormaliser.Normalise(new float[44100], 1, 44100));
    }
}
