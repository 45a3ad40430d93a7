/*
 * Yields two voices told as short scenes, where timing carries the story. Layers are placed one
 * after another by start time rather than stacked, so lengthening one means moving those that
 * follow. RecipeBook.Monsters collects the results with the other families.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes.Voices;

/// <summary>Masked and caped: the ninja's shout and the villain's power-up.</summary>
internal static class CostumeVoices
{
    /// <summary>The recipes of this family.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // Whooshes end at 0.25 and 0.6 s, the syllables at 0.9 and 1.45 s, and the blade rings
        // from 1.6 s to the end. The blade's FM ratio of 1.41 is not a whole number, which gives
        // clashing, metallic overtones.
        yield return new VoiceRecipe("Shadow Ninja", 2.4, 149,
        [
            Noise(NoiseColour.White, 0, 0.25).LowPass((0, 1000), (0.5, 9000), (1, 2000)).Shape((0, 0), (0.5, 1), (1, 0)),
            Noise(NoiseColour.White, 0.35, 0.25).LowPass((0, 1000), (0.5, 9000), (1, 2000)).Shape((0, 0), (0.5, 1), (1, 0)),
            Tone(Waveform.Saw, 260, 0.75, 0.15).Say(Vowel.Ee).Throat(1.1).Shape((0, 0), (0.2, 1), (1, 0)),
            Tone(Waveform.Saw, 300, 0.95, 0.5)
                .Glide((0, 5), (1, -4)).Say(Vowel.Ah).Throat(1.05).Snarl(2)
                .Shape((0, 0), (0.05, 1), (0.6, 0.8), (1, 0)),
            Tone(Waveform.Sine, 3000, 1.6, 0.8).Fm(1.41, 0.2).Tremolo(30, 0.3)
                .Shape((0, 0), (0.02, 1), (1, 0)).Gain(0.5),
        ]).Describe("two sword whooshes, a shout 'hi-YAH!' (saw 260-300 Hz) and a ringing blade 'shiiing'");

        // The charge climbs 24 semitones, from 200 to 800 Hz, and reaches silence at 1.4 s,
        // exactly when the blast enters at full level. The blast ends at 2.2 s, where the chuckle
        // begins.
        yield return new VoiceRecipe("Super Villain", 3.6, 150,
        [
            Tone(Waveform.Saw, 200, 0, 1.4).Glide((0, 0), (1, 24)).LowPass(3000).Tremolo(9, 0.5)
                .Shape((0, 0), (0.9, 1), (1, 0)).Gain(0.6),
            Noise(NoiseColour.White, 1.4, 0.8).LowPass((0, 8000), (1, 300)).Snarl(2).Shape((0, 1), (0.3, 0.7), (1, 0)),
            Tone(Waveform.Saw, 110, 2.2, 1.4)
                .Say((0, Vowel.Uh), (1, Vowel.Ah)).Throat(0.8)
                .Chatter(new Gate(3.2, 0.5) { DropSemitones = -2, StepSemitones = [0, 1, 0, -1] }),
        ]).Echo(0.15, 0.3, 0.3).Describe("a ray gun charging up, a BLAST, then a deep evil 'heh-heh-heh' chuckle (saw 110 Hz)");
    }
}
