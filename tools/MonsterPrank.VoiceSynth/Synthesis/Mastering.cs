namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>The last step of every sound: DC removed, edges faded, peak set to −1 dBFS, rounded to 16-bit.</summary>
internal static class Mastering
{
    /// <summary>The peak every sound is brought to: −1 dBFS of full scale.</summary>
    public static readonly double PeakLevel = Math.Pow(10, -1.0 / 20);

    private const double FadeInSeconds = 0.003;
    private const double FadeOutSeconds = 0.015;

    /// <summary>The mix as 16-bit samples whose largest magnitude is −1 dBFS.</summary>
    /// <exception cref="InvalidOperationException">The mix is silent.</exception>
    public static short[] ToPcm16(double[] mix, int sampleRate, string name)
    {
        RemoveDc(mix);
        Fade(mix, (int)(FadeInSeconds * sampleRate), (int)(FadeOutSeconds * sampleRate));
        var peak = mix.Length == 0 ? 0 : mix.Max(Math.Abs);
        if (peak <= 1e-9)
        {
            throw new InvalidOperationException($"{name}: the sound is silent");
        }

        var gain = PeakLevel * short.MaxValue / peak;
        var pcm = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(Math.Round(mix[i] * gain), -short.MaxValue, short.MaxValue);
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
