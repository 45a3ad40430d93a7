namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>One resonance of a vocal tract: centre frequency, bandwidth (both in Hz) and relative level.</summary>
internal readonly record struct Formant(double Hz, double BandwidthHz, double Level)
{
    /// <summary>The formant part-way (<paramref name="t"/> from 0 to 1) towards <paramref name="other"/>; frequencies move on a log scale.</summary>
    public Formant Towards(Formant other, double t) => new(
        Math.Exp(Math.Log(Hz) + ((Math.Log(other.Hz) - Math.Log(Hz)) * t)),
        BandwidthHz + ((other.BandwidthHz - BandwidthHz) * t),
        Level + ((other.Level - Level) * t));
}
