namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>
/// How one sound is built: its layers, mixed, then the whole through an optional echo and bit-crusher.
/// <see cref="Seed"/> fixes every random choice, so a recipe always renders the same samples.
/// </summary>
internal sealed record VoiceRecipe(string Name, double Seconds, int Seed, IReadOnlyList<Layer> Layers)
{
    /// <summary>What the voice is meant to be, in a few words.</summary>
    public string Description { get; init; } = "";

    /// <summary>Echo delay, seconds (0 for none).</summary>
    public double EchoSeconds { get; init; }

    /// <summary>Share of each echo fed back into the next.</summary>
    public double EchoFeedback { get; init; }

    /// <summary>Level of the echoes against the dry sound.</summary>
    public double EchoMix { get; init; }

    /// <summary>Bits kept by the crusher (0 for none): the retro machine sound.</summary>
    public int CrushBits { get; init; }

    /// <summary>Samples held by the crusher: 1 keeps the sample rate, more lowers it.</summary>
    public int CrushHold { get; init; } = 1;

    /// <summary>Adds an echo.</summary>
    public VoiceRecipe Echo(double seconds, double feedback, double mix) =>
        this with { EchoSeconds = seconds, EchoFeedback = feedback, EchoMix = mix };

    /// <summary>Adds a bit-crusher.</summary>
    public VoiceRecipe Crush(int bits, int hold) => this with { CrushBits = bits, CrushHold = hold };

    /// <summary>Sets the description.</summary>
    public VoiceRecipe Describe(string description) => this with { Description = description };
}
