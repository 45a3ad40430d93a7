namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>A mouth shape: three formants, as an adult human would shape them (a recipe scales them to the creature's size).</summary>
internal sealed record Vowel(Formant First, Formant Second, Formant Third)
{
    /// <summary>"ah" as in father: open, loud, the roar vowel.</summary>
    public static Vowel Ah { get; } = new(new(730, 90, 1), new(1090, 110, 0.5), new(2440, 170, 0.25));

    /// <summary>"aw" as in law: round and dark.</summary>
    public static Vowel Aw { get; } = new(new(570, 80, 1), new(840, 90, 0.6), new(2410, 160, 0.2));

    /// <summary>"oo" as in boot: the wail and the hoot.</summary>
    public static Vowel Oo { get; } = new(new(300, 60, 1), new(870, 90, 0.35), new(2240, 150, 0.12));

    /// <summary>"uh" as in but: a grunt.</summary>
    public static Vowel Uh { get; } = new(new(520, 80, 1), new(1190, 100, 0.5), new(2390, 150, 0.2));

    /// <summary>"eh" as in bed: a snicker.</summary>
    public static Vowel Eh { get; } = new(new(530, 80, 1), new(1840, 120, 0.5), new(2480, 160, 0.3));

    /// <summary>"ee" as in see: a shriek, a squeal.</summary>
    public static Vowel Ee { get; } = new(new(270, 60, 1), new(2290, 140, 0.4), new(3010, 200, 0.3));

    /// <summary>"a" as in cat: brassy and nasal.</summary>
    public static Vowel Ae { get; } = new(new(660, 90, 1), new(1720, 120, 0.5), new(2410, 160, 0.3));

    /// <summary>"rr", a growled r.</summary>
    public static Vowel Rr { get; } = new(new(490, 80, 1), new(1350, 110, 0.5), new(1690, 130, 0.4));

    /// <summary>"nn", a hummed nasal.</summary>
    public static Vowel Nn { get; } = new(new(250, 60, 1), new(2000, 200, 0.1), new(2700, 250, 0.05));

    /// <summary>A hard, narrow knock: bone on bone, teeth on teeth.</summary>
    public static Vowel Knock { get; } = new(new(900, 40, 1), new(2200, 70, 0.7), new(3600, 120, 0.4));

    /// <summary>A dull, low thud: jaws snapping shut.</summary>
    public static Vowel Thud { get; } = new(new(180, 50, 1), new(520, 80, 0.6), new(1400, 150, 0.25));

    /// <summary>The three formants in order.</summary>
    public IReadOnlyList<Formant> Formants => [First, Second, Third];

    /// <summary>The mouth shape part-way (<paramref name="t"/> from 0 to 1) towards <paramref name="other"/>.</summary>
    public Vowel Towards(Vowel other, double t) => new(
        First.Towards(other.First, t),
        Second.Towards(other.Second, t),
        Third.Towards(other.Third, t));
}
