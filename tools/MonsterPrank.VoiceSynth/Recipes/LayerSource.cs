namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>What a layer's sound is made from.</summary>
internal enum LayerSource
{
    /// <summary>A pitched oscillator.</summary>
    Tone,

    /// <summary>Continuous noise.</summary>
    Noise,

    /// <summary>Short separate events: clicks, bubbles, sparkles (see <see cref="Layer.Bursts"/>).</summary>
    Bursts,
}
