namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>The oscillator shape of a tone layer.</summary>
internal enum Waveform
{
    /// <summary>Pure tone: whistles, chirps, hoots.</summary>
    Sine,

    /// <summary>Soft and hollow: wails.</summary>
    Triangle,

    /// <summary>Bright and buzzy, every harmonic: throats, roars.</summary>
    Saw,

    /// <summary>Odd harmonics only: retro beeps.</summary>
    Square,

    /// <summary>Narrow pulse (see <see cref="Layer.PulseWidth"/>): nasal buzz, croaks.</summary>
    Pulse,
}
