namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>
/// Short events of a bursts layer: <see cref="PerSecond"/> of them, each <see cref="Seconds"/> long and dying away.
/// A tonal burst is a sine gliding from a frequency drawn between <see cref="LowHz"/> and <see cref="HighHz"/> to
/// <see cref="Chirp"/> times it (bubbles rise, bat calls fall); a noisy burst is a click coloured by the layer's filters.
/// </summary>
internal sealed record Bursts(double PerSecond, double Seconds)
{
    /// <summary>Lowest starting frequency of a tonal burst.</summary>
    public double LowHz { get; init; } = 1000;

    /// <summary>Highest starting frequency of a tonal burst.</summary>
    public double HighHz { get; init; } = 1000;

    /// <summary>End frequency over start frequency of a tonal burst.</summary>
    public double Chirp { get; init; } = 1;

    /// <summary>Noise clicks instead of sine blips.</summary>
    public bool Noisy { get; init; }

    /// <summary>Evenly spaced (with a little jitter) instead of at random.</summary>
    public bool Regular { get; init; }
}
