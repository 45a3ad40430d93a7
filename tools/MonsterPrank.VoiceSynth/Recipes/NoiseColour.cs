namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>The spectrum of a noise layer before its filters.</summary>
internal enum NoiseColour
{
    /// <summary>Flat: hiss, sizzle.</summary>
    White,

    /// <summary>Falls 3 dB an octave: breath, wind.</summary>
    Pink,

    /// <summary>Falls 6 dB an octave: rumble, water.</summary>
    Brown,
}
