namespace MonsterPrank.VoiceSynth.Synthesis;

/// <summary>A small seeded random generator (SplitMix64), the same sequence on every machine and runtime.</summary>
internal sealed class Rng
{
    private ulong _state;

    /// <summary>A generator for <paramref name="seed"/>; <paramref name="stream"/> picks an independent sequence for each use.</summary>
    public Rng(int seed, int stream)
    {
        _state = (unchecked((ulong)seed) * 0x9E3779B97F4A7C15UL) ^ (unchecked((ulong)stream) * 0xD1B54A32D192ED03UL);
    }

    /// <summary>The next value in [0, 1).</summary>
    public double NextUnit()
    {
        _state += 0x9E3779B97F4A7C15UL;
        var z = _state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>The next value in [-1, 1).</summary>
    public double NextSigned() => (NextUnit() * 2) - 1;

    /// <summary>The next value in [<paramref name="low"/>, <paramref name="high"/>).</summary>
    public double Between(double low, double high) => low + ((high - low) * NextUnit());
}
