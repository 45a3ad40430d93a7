/*
 * Yields the two button sounds lazily as VoiceRecipe values, with the layer factories taken from
 * Layer. Both are shorter than RecipeBook's 1.5 s minimum, so they don't fit the range it enforces
 * on monster voices.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes;

/// <summary>The button sounds, rendered to <c>Sounds/UI/</c> under the names the buttons ask for.</summary>
internal static class UiSounds
{
    /// <summary>The recipes of the button sounds.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // The sine falls 14 semitones, from 620 to about 276 Hz.
        yield return new VoiceRecipe("Click", 0.08, 901,
        [
            Tone(Waveform.Sine, 620, 0, 0.08).Glide((0, 0), (1, -14)).Shape((0, 0), (0.05, 1), (0.3, 0.4), (1, 0)),
            Noise(NoiseColour.Pink, 0, 0.01).LowPass(3000).Shape((0, 1), (1, 0)).Gain(0.25),
        ]).Describe("a short soft pop");

        // Starts staggered by 0.12 s step up 4, then 3 semitones.
        yield return new VoiceRecipe("Unlock", 0.9, 902,
        [
            Tone(Waveform.Sine, 1318.5, 0, 0.5).Fm(3.5, 0.08).Shape((0, 0), (0.02, 1), (0.2, 0.5), (1, 0)),
            Tone(Waveform.Sine, 1661.2, 0.12, 0.5).Fm(3.5, 0.08).Shape((0, 0), (0.02, 1), (0.2, 0.5), (1, 0)),
            Tone(Waveform.Sine, 1975.5, 0.24, 0.66).Fm(3.5, 0.08).Shape((0, 0), (0.02, 1), (0.2, 0.5), (1, 0)),
        ]).Describe("a small rising three-note chime");
    }
}
