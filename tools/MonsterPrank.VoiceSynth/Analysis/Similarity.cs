namespace MonsterPrank.VoiceSynth.Analysis;

/// <summary>How alike two sounds are: the cosine similarity of their band profiles and of their envelopes, and their mean.</summary>
internal readonly record struct Similarity(double Spectrum, double Envelope)
{
    /// <summary>Spectrum and envelope weighed equally: 1 for the same sound, 0 or below for unrelated ones.</summary>
    public double Overall => (Spectrum + Envelope) / 2;

    /// <summary>The similarity of two profiles.</summary>
    public static Similarity Between(SoundProfile a, SoundProfile b) =>
        new(Cosine(a.Bands, b.Bands), Cosine(a.Envelope, b.Envelope));

    private static double Cosine(IReadOnlyList<double> a, IReadOnlyList<double> b)
    {
        double dot = 0, normA = 0, normB = 0;
        for (var i = 0; i < a.Count; i++)
        {
            dot += a[i] * b[i];
            normA += a[i] * a[i];
            normB += b[i] * b[i];
        }

        const double flat = 1e-9;
        if (normA < flat || normB < flat)
        {
            return normA < flat && normB < flat ? 1 : 0;
        }

        return dot / Math.Sqrt(normA * normB);
    }
}
