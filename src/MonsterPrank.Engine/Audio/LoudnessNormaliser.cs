namespace MonsterPrank.Engine.Audio;

/// <summary>
/// Brings a sound to the catalogue's loudness: gain to <see cref="CatalogueTargetLufs"/>, and a look-ahead
/// true-peak limiter that bends the gain down smoothly ahead of every peak that would pass
/// <see cref="TruePeakCeilingDbtp"/>, so sounds with high crest factors reach the target too.
/// </summary>
public static class LoudnessNormaliser
{
    /// <summary>The integrated loudness every voice of the catalogue is brought to.</summary>
    public const double CatalogueTargetLufs = -16;

    /// <summary>The highest true peak a normalised sound has.</summary>
    public const double TruePeakCeilingDbtp = -1;

    private const double ToleranceLu = 0.1;
    private const double CeilingMarginDb = 0.1;
    private const int MaxPasses = 12;

    /// <summary>
    /// A copy of <paramref name="samples"/> (interleaved, in −1..1) within a tenth of a LU of the target, or as near
    /// as a few passes of gain and limiting get, with its true peak at most the ceiling.
    /// </summary>
    /// <exception cref="ArgumentException">The sound is silent, or its channels, rate or length do not fit.</exception>
    public static float[] Normalise(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var source = samples.ToArray();
        var reading = LoudnessMeter.Measure(source, channels, sampleRate);
        if (double.IsNegativeInfinity(reading.IntegratedLufs))
        {
            throw new ArgumentException("the sound is silent: it has no loudness to bring to the target");
        }

        var ceiling = DbToGain(TruePeakCeilingDbtp - CeilingMarginDb);
        var limiter = new TruePeakLimiter(channels, sampleRate);
        var gainDb = CatalogueTargetLufs - reading.IntegratedLufs;
        var result = source;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            result = limiter.Apply(Scaled(source, DbToGain(gainDb)), ceiling);
            reading = LoudnessMeter.Measure(result, channels, sampleRate);
            var error = CatalogueTargetLufs - reading.IntegratedLufs;
            if (Math.Abs(error) <= ToleranceLu && reading.TruePeakDbtp <= TruePeakCeilingDbtp)
            {
                return result;
            }

            gainDb += error;
        }

        return reading.TruePeakDbtp <= TruePeakCeilingDbtp
            ? result
            : Scaled(result, DbToGain(TruePeakCeilingDbtp - CeilingMarginDb - reading.TruePeakDbtp));
    }

    private static float[] Scaled(float[] samples, double gain)
    {
        var scaled = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            scaled[i] = (float)(samples[i] * gain);
        }

        return scaled;
    }

    private static double DbToGain(double db) => Math.Pow(10, db / 20);
}
