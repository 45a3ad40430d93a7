/*
 * Checks LoudnessMeter against signals whose loudness can be worked out by hand. TestSignals makes
 * the samples, Measure returns integrated loudness and true peak together, and the ranges allow
 * for filter and rounding error.
 */
using MonsterPrank.Engine.Audio;

namespace MonsterPrank.Engine.Tests.Audio;

public sealed class LoudnessMeterTests
{
    /// <summary>
    /// A sine's mean power is half its peak power, so a mono tone reads 3.01 below its amplitude:
    /// -20 gives -23.01. Two equal channels add their power, which brings it back to -20.
    /// </summary>
    [Theory]
    [InlineData(997, 0, 48000, 1, -3.01)]
    [InlineData(1000, -20, 44100, 1, -23.01)]
    [InlineData(1000, -20, 44100, 2, -20.0)]
    [InlineData(1000, -6, 22050, 1, -9.01)]
    public void A_sine_reads_its_known_loudness(double frequency, double amplitudeDb, int sampleRate, int channels, double expectedLufs)
    {
        var sine = TestSignals.Sine(frequency, amplitudeDb, 3, sampleRate, channels);

        var reading = LoudnessMeter.Measure(sine, channels, sampleRate);

        Assert.InRange(reading.IntegratedLufs, expectedLufs - 0.05, expectedLufs + 0.05);
        Assert.InRange(reading.TruePeakDbtp, amplitudeDb - 0.05, amplitudeDb + 0.05);
    }

    [Fact]
    public void The_gates_drop_silence_and_passages_far_below_the_rest()
    {
        const int rate = 44100;
        var tone = TestSignals.Sine(1000, -20, 2, rate);
        // Averaged in, the 2 s of silence would lower the reading by about 1.8, out of the range
        // below.
        var withSilence = TestSignals.Concat(tone, new float[2 * rate], tone);
        // The murmur reads about -48, above the absolute gate of -70, so only the relative gate
        // can drop it; ungated, the whole would read near -27.8.
        var withMurmur = TestSignals.Concat(tone, TestSignals.Sine(1000, -45, 4, rate));

        Assert.InRange(LoudnessMeter.Measure(withSilence, 1, rate).IntegratedLufs, -23.5, -22.9);
        Assert.InRange(LoudnessMeter.Measure(withMurmur, 1, rate).IntegratedLufs, -23.5, -22.9);
    }

    [Fact]
    public void A_peak_between_samples_is_found()
    {
        // A quarter-rate sine sampled 45° off its crests: every sample sits 3 dB below the real peak.
        var sine = TestSignals.Sine(11025, -2, 1, 44100, phase: Math.PI / 4);

        var reading = LoudnessMeter.Measure(sine, 1, 44100);

        // Confirms the premise first: the highest sample is near -5, so a reading of -2 can only
        // come from interpolation.
        Assert.InRange(20 * Math.Log10(sine.Max(Math.Abs)), -5.1, -4.9);
        Assert.InRange(reading.TruePeakDbtp, -2.2, -1.8);
    }

    [Fact]
    public void Silence_and_a_short_sound_have_readings()
    {
        var silence = LoudnessMeter.Measure(new float[44100], 1, 44100);
        // 0.1 s is shorter than one 400 ms gating block, yet it must read like a longer tone.
        var short100Ms = LoudnessMeter.Measure(TestSignals.Sine(1000, -20, 0.1, 44100), 1, 44100);

        Assert.Equal((double.NegativeInfinity, double.NegativeInfinity), (silence.IntegratedLufs, silence.TruePeakDbtp));
        Assert.InRange(short100Ms.IntegratedLufs, -23.3, -22.7);
    }

    /// <summary>
    /// In turn: 3 samples that do not divide into 2 channels, no channels, and no sample rate.
    /// Assert.Throws wants exactly ArgumentException, not a derived type.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 44100)]
    [InlineData(2, 0, 44100)]
    [InlineData(2, 2, 0)]
    public void Samples_that_are_not_a_sound_are_refused(int sampleCount, int channels, int sampleRate)
    {
        Assert.Throws<ArgumentException>(() => LoudnessMeter.Measure(new float[sampleCount], channels, sampleRate));
    }
}
