namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>Whole-voice effects, applied in place after the layers are mixed.</summary>
internal static class Effects
{
    /// <summary>A feedback echo of <paramref name="delaySamples"/>; nothing when the delay or the mix is 0.</summary>
    public static void Echo(double[] mix, int delaySamples, double feedback, double wet)
    {
        if (delaySamples <= 0 || wet <= 0)
        {
            return;
        }

        var line = new double[delaySamples];
        var cursor = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            var delayed = line[cursor];
            line[cursor] = mix[i] + (Math.Clamp(feedback, 0, 0.9) * delayed);
            mix[i] += wet * delayed;
            cursor = (cursor + 1) % delaySamples;
        }
    }

    /// <summary>Keeps <paramref name="bits"/> bits and holds each sample <paramref name="hold"/> times; nothing when bits is 0.</summary>
    public static void Crush(double[] mix, int bits, int hold)
    {
        if (bits <= 0)
        {
            return;
        }

        var peak = mix.Length == 0 ? 0 : mix.Max(Math.Abs);
        if (peak <= 0)
        {
            return;
        }

        var steps = Math.Pow(2, bits - 1);
        var held = 0.0;
        for (var i = 0; i < mix.Length; i++)
        {
            if (i % Math.Max(1, hold) == 0)
            {
                held = Math.Round(mix[i] / peak * steps) / steps * peak;
            }

            mix[i] = held;
        }
    }
}
