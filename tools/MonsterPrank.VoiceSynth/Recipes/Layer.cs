namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>
/// One strand of a voice: a tone, noise or bursts placed at <see cref="Start"/> for <see cref="Length"/> seconds,
/// shaped by pitch, mouth, filters and amplitude. Positions in curves run from 0 (layer start) to 1 (layer end).
/// Build one with <see cref="Tone"/>, <see cref="Noise"/> or <see cref="Events"/> and refine it with the methods below.
/// </summary>
internal sealed record Layer
{
    /// <summary>What the layer is made from.</summary>
    public required LayerSource Source { get; init; }

    /// <summary>Start time within the voice, seconds.</summary>
    public required double Start { get; init; }

    /// <summary>Duration, seconds.</summary>
    public required double Length { get; init; }

    /// <summary>Oscillator shape of a tone layer.</summary>
    public Waveform Wave { get; init; } = Waveform.Saw;

    /// <summary>Width of a <see cref="Waveform.Pulse"/>, 0 to 1.</summary>
    public double PulseWidth { get; init; } = 0.5;

    /// <summary>Spectrum of a noise layer.</summary>
    public NoiseColour Colour { get; init; } = NoiseColour.White;

    /// <summary>Base pitch of a tone layer, Hz.</summary>
    public double Hz { get; init; }

    /// <summary>Overall level.</summary>
    public double Level { get; init; } = 1;

    /// <summary>Pitch offset from <see cref="Hz"/> over the layer, semitones.</summary>
    public Curve PitchBend { get; init; } = Curve.Flat(0);

    /// <summary>Amplitude over the layer, 0 to 1.</summary>
    public Curve Envelope { get; init; } = Curve.Through((0, 0), (0.05, 1), (0.9, 1), (1, 0));

    /// <summary>Vibrato rate, Hz.</summary>
    public double VibratoHz { get; init; }

    /// <summary>Vibrato depth, semitones.</summary>
    public double VibratoSemitones { get; init; }

    /// <summary>Rate of random pitch wander, Hz.</summary>
    public double JitterHz { get; init; }

    /// <summary>Depth of random pitch wander, semitones.</summary>
    public double JitterSemitones { get; init; }

    /// <summary>Tremolo rate, Hz.</summary>
    public double TremoloHz { get; init; }

    /// <summary>Tremolo depth, 0 to 1.</summary>
    public double TremoloDepth { get; init; }

    /// <summary>Rate of random amplitude flutter (a rasp or rattle in the throat), Hz.</summary>
    public double FlutterHz { get; init; }

    /// <summary>Depth of random amplitude flutter, 0 to 1.</summary>
    public double FlutterDepth { get; init; }

    /// <summary>Level of a sine an octave below the tone: chest and weight.</summary>
    public double SubLevel { get; init; }

    /// <summary>Frequency modulator as a multiple of the pitch (0 for none).</summary>
    public double FmRatio { get; init; }

    /// <summary>Frequency modulation depth, a fraction of the pitch.</summary>
    public double FmDepth { get; init; }

    /// <summary>Ring modulator frequency, Hz (0 for none).</summary>
    public double RingHz { get; init; }

    /// <summary>Mouth shapes over the layer as (position, vowel); empty leaves the source unshaped.</summary>
    public IReadOnlyList<(double At, Vowel Vowel)> Mouth { get; init; } = [];

    /// <summary>Scale of the formant frequencies: below 1 a bigger creature, above 1 a smaller one.</summary>
    public double Tract { get; init; } = 1;

    /// <summary>Share of the unshaped source mixed with the mouth's output.</summary>
    public double Dry { get; init; }

    /// <summary>Low-pass cutoff over the layer, Hz; none when unset.</summary>
    public Curve? LowPassHz { get; init; }

    /// <summary>High-pass cutoff over the layer, Hz; none when unset.</summary>
    public Curve? HighPassHz { get; init; }

    /// <summary>Saturation: 0 is clean, 3 or more is a snarl.</summary>
    public double Drive { get; init; }

    /// <summary>Syllable gate; none keeps the layer continuous.</summary>
    public Gate? Syllables { get; init; }

    /// <summary>The events of a bursts layer.</summary>
    public Bursts? Bursts { get; init; }

    /// <summary>A tone of <paramref name="wave"/> at <paramref name="hz"/>.</summary>
    public static Layer Tone(Waveform wave, double hz, double start, double length) =>
        new() { Source = LayerSource.Tone, Wave = wave, Hz = hz, Start = start, Length = length };

    /// <summary>Noise of <paramref name="colour"/>.</summary>
    public static Layer Noise(NoiseColour colour, double start, double length) =>
        new() { Source = LayerSource.Noise, Colour = colour, Start = start, Length = length };

    /// <summary>Separate short events.</summary>
    public static Layer Events(Bursts bursts, double start, double length) =>
        new() { Source = LayerSource.Bursts, Bursts = bursts, Start = start, Length = length, Envelope = Curve.Flat(1) };

    /// <summary>Sets the level.</summary>
    public Layer Gain(double level) => this with { Level = level };

    /// <summary>Bends the pitch through (position, semitones) points.</summary>
    public Layer Glide(params (double At, double Semitones)[] points) => this with { PitchBend = Curve.Through(points) };

    /// <summary>Shapes the amplitude through (position, level) points.</summary>
    public Layer Shape(params (double At, double Level)[] points) => this with { Envelope = Curve.Through(points) };

    /// <summary>Adds vibrato.</summary>
    public Layer Vibrato(double hz, double semitones) => this with { VibratoHz = hz, VibratoSemitones = semitones };

    /// <summary>Adds random pitch wander.</summary>
    public Layer Jitter(double hz, double semitones) => this with { JitterHz = hz, JitterSemitones = semitones };

    /// <summary>Adds tremolo.</summary>
    public Layer Tremolo(double hz, double depth) => this with { TremoloHz = hz, TremoloDepth = depth };

    /// <summary>Adds random amplitude flutter.</summary>
    public Layer Flutter(double hz, double depth) => this with { FlutterHz = hz, FlutterDepth = depth };

    /// <summary>Adds a sine an octave below.</summary>
    public Layer Sub(double level) => this with { SubLevel = level };

    /// <summary>Adds frequency modulation.</summary>
    public Layer Fm(double ratio, double depth) => this with { FmRatio = ratio, FmDepth = depth };

    /// <summary>Multiplies by a sine of <paramref name="hz"/>.</summary>
    public Layer Ring(double hz) => this with { RingHz = hz };

    /// <summary>Sets the pulse width of a <see cref="Waveform.Pulse"/>.</summary>
    public Layer Width(double width) => this with { PulseWidth = width };

    /// <summary>Holds one mouth shape throughout.</summary>
    public Layer Say(Vowel vowel) => this with { Mouth = [(0, vowel)] };

    /// <summary>Moves through mouth shapes at the given positions.</summary>
    public Layer Say(params (double At, Vowel Vowel)[] shapes) => this with { Mouth = shapes };

    /// <summary>Scales the formants to the creature's size and mixes in some unshaped source.</summary>
    public Layer Throat(double tract, double dry = 0) => this with { Tract = tract, Dry = dry };

    /// <summary>Low-pass at a fixed cutoff.</summary>
    public Layer LowPass(double hz) => this with { LowPassHz = Curve.Flat(hz) };

    /// <summary>Low-pass with a moving cutoff through (position, Hz) points.</summary>
    public Layer LowPass(params (double At, double Hz)[] points) => this with { LowPassHz = Curve.Through(points) };

    /// <summary>High-pass at a fixed cutoff.</summary>
    public Layer HighPass(double hz) => this with { HighPassHz = Curve.Flat(hz) };

    /// <summary>Saturates.</summary>
    public Layer Snarl(double drive) => this with { Drive = drive };

    /// <summary>Cuts into syllables.</summary>
    public Layer Chatter(Gate gate) => this with { Syllables = gate };
}
