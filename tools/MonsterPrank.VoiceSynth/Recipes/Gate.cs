namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>
/// Cuts a layer into syllables: laughs, chatter, grunts, beeps. Syllables follow at <see cref="RateHz"/> (changing
/// smoothly to <see cref="RateHz"/> × <see cref="RateEnd"/> by the layer's end); each sounds for <see cref="Duty"/> of
/// its slot, rounded by <see cref="Sharpness"/>, and its pitch moves by <see cref="DropSemitones"/> while it sounds.
/// </summary>
internal sealed record Gate(double RateHz, double Duty)
{
    /// <summary>Pitch change across one syllable, in semitones (negative falls).</summary>
    public double DropSemitones { get; init; }

    /// <summary>Syllable rate at the layer's end, as a multiple of the starting rate.</summary>
    public double RateEnd { get; init; } = 1;

    /// <summary>Pitch offset of each syllable in turn (semitones), repeated; empty keeps every syllable on the layer's pitch.</summary>
    public IReadOnlyList<double> StepSemitones { get; init; } = [];

    /// <summary>Level of each syllable in turn, repeated; a 0 is a rest. Empty sounds every syllable fully.</summary>
    public IReadOnlyList<double> StepLevels { get; init; } = [];

    /// <summary>How much each syllable's level varies at random, 0 (none) to 1.</summary>
    public double Variation { get; init; }

    /// <summary>Exponent of the syllable's sine shape: below 1 is boxy, above 1 is plucked.</summary>
    public double Sharpness { get; init; } = 1;
}
