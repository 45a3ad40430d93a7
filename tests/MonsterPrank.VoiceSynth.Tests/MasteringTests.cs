/*
 * Checks that mastering brings a mix to the catalogue loudness whatever its input level, and
 * refuses a silent one by name. A generated sine serves as input because its loudness follows
 * directly from its peak.
 */
using MonsterPrank.VoiceSynth.Synthesis;

namespace MonsterPrank.VoiceSynth.Tests;

public sealed class MasteringTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(-40)]
    [InlineData(-3)]
    public void A_1_kHz_sine_comes_out_at_the_level_that_reads_the_target(double levelDb)
    {
        // A mono sine reads 3.01 dB below its peak level, so -16 LUFS is a sine peaking at -12.99 dBFS.
        var mix = Sine(1000, levelDb, 2);

        var pcm = Mastering.ToCatalogueLoudness(mix, Rate, "sine");

        // Drops half a second at each end of the two-second tone, so only its steady middle is
        // measured.
        var middle = pcm[(Rate / 2)..^(Rate / 2)];
        var peakDb = 20 * Math.Log10(middle.Max(s => Math.Abs((int)s)) / 32767.0);
        Assert.InRange(peakDb, -12.99 - 0.05, -12.99 + 0.05);
    }

    [Fact]
    public void A_silent_mix_is_refused_with_its_name()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => Mastering.ToCatalogueLoudness(new double[Rate], Rate, "Hush"));

        Assert.Equal("Hush: the sound is silent", ex.Message);
    }

    private static double[] Sine(double hz, double levelDb, double seconds)
    {
        // Decibels to linear amplitude: -40 dB gives 0.01.
        var amplitude = Math.Pow(10, levelDb / 20);
        return [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => amplitude * Math.Sin(2 * Math.PI * hz * i / Rate))];
    }
}
