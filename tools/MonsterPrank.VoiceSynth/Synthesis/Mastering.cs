using MonsterPrank.Engine.Audio;

namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>
/// The last step of every sound: DC removed, edges faded, brought to the catalogue's loudness under the true-peak
/// ceiling, and rounded to 16-bit.
/// </summary>
internal static class Mastering
{
    private const double FadeInSeconds = 0.003;
    private const double FadeOutSeconds = 0.015;

    /// <summary>
    /// The mix as 16-bit samples at <see cref="LoudnessNormaliser.CatalogueTargetLufs"/> with a true peak of at most
    /// <see cref="LoudnessNormaliser.TruePeakCeilingDbtp"/>, limited where its peaks stand too far above its body.
    /// </summary>
    /// <exception cref="InvalidOperationException">The mix is silent.</exception>
    public static short[] ToCatalogueLoudness(double[] mix, int sampleRate, string name)
    {
        RemoveDc(mix);
        Fade(mix, (int)(FadeInSeconds * sampleRate), (int)(FadeOutSeconds * sampleRate));
        var peak = mix.Length == 0 ? 0 : mix.Max(Math.Abs);
        if (peak <= 1e-9)
        {
            throw new InvalidOperationException($"{name}: the sound is silent");
        }

        var floats = Array.ConvertAll(mix, sample => (float)(sample / peak));
        return ToPcm16(LoudnessNormaliser.Normalise(floats, 1, sampleRate));
    }

    private static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * (double)short.MaxValue), -short.MaxValue, short.MaxValue);
        }

        return pcm;
    }

    private static void RemoveDc(double[] mix)
    {
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            var x = mix[i];
            previousOut = x - previousIn + (0.999 * previousOut);
            previousIn = x;
            mix[i] = previousOut;
        }
    }

    private static void Fade(double[] mix, int inSamples, int outSamples)
    {
        for (var i = 0; i < inSamples && i < mix.Length; i++)
        {
            mix[i] *= (double)i / inSamples;
        }

        for (var i = 0; i < outSamples && i < mix.Length; i++)
        {
            mix[mix.Length - 1 - i] *= (double)i / outSamples;
        }
    }
}
