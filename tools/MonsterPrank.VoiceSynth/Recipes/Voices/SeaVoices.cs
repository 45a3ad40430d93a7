/*
 * Yields three sea-creature recipes, each a stack of layers from the statically imported Tone,
 * Noise and Events, refined by chained calls. All is an iterator, so a recipe is built only when
 * the caller reaches it, and enumerating again builds it anew. Layers overlap or follow one
 * another through their own start and length in seconds.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes.Voices;

/// <summary>Rock pools and open ocean: snapping claws, creaking shells and whale song.</summary>
internal static class SeaVoices
{
    /// <summary>The recipes of this family.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // Six regular knocks a second against a gate running at 2 make three knocks per gate
        // cycle. The bubbles have Chirp = 2, so one that starts at 400 Hz rises towards 800 Hz.
        yield return new VoiceRecipe("Snappy Crab", 2.2, 144,
        [
            Events(new Bursts(6, 0.03) { Noisy = true, Regular = true }, 0, 2.2).Say(Vowel.Knock).Throat(1.3)
                .Chatter(new Gate(2, 0.4) { Sharpness = 0.5 }),
            Events(new Bursts(32, 0.005) { Noisy = true }, 0, 2.2).HighPass(5000).Tremolo(2, 0.8).Gain(0.35),
            Events(new Bursts(10, 0.05) { LowHz = 300, HighHz = 800, Chirp = 2 }, 0, 2.2).Gain(0.35),
        ]).Describe("'snip-snip!' pincers in pairs, little legs tapping sideways and rock-pool bubbles");

        // The three sounds run in turn: creak to 1.5 s, clack from 1.55 to 1.75 s, grumble from
        // 1.8 to 2.8 s. Lengthening one means moving the next.
        yield return new VoiceRecipe("Lobster Claw", 2.8, 145,
        [
            Tone(Waveform.Saw, 700, 0, 1.5)
                .Glide((0, -4), (1, 3)).Say(Vowel.Eh).Flutter(120, 0.9).LowPass(4000)
                .Shape((0, 0), (0.1, 0.8), (0.9, 1), (1, 0)),
            Noise(NoiseColour.White, 1.55, 0.2).Say(Vowel.Knock).Throat(0.8).Shape((0, 1), (0.2, 0.5), (1, 0)),
            Tone(Waveform.Saw, 60, 1.8, 1.0).LowPass(500).Flutter(20, 0.8).Say(Vowel.Uh).Throat(0.7)
                .Shape((0, 0), (0.2, 1), (1, 0)).Gain(0.6),
        ]).Describe("a big claw creaking open like a rusty hinge, a loud CLACK, then a bubbly grumble");

        // The glide is in semitones, so the 180 Hz sine starts near 135 Hz and peaks an octave up
        // at 360 Hz.
        yield return new VoiceRecipe("Singing Whale", 4.0, 146,
        [
            Tone(Waveform.Sine, 180, 0, 3.9)
                .Glide((0, -5), (0.3, 7), (0.5, 3), (0.8, 12), (1, 0)).Vibrato(3, 0.4)
                .Say(Vowel.Oo).Throat(0.6, 0.5).Sub(0.4)
                .Shape((0, 0), (0.2, 1), (0.45, 0.6), (0.75, 1), (1, 0)),
            Tone(Waveform.Triangle, 360, 0.4, 3.3)
                .Glide((0, 0), (0.4, 5), (0.7, -2), (1, 7)).Vibrato(3, 0.4).LowPass(1500)
                .Shape((0, 0), (0.3, 1), (1, 0)).Gain(0.35),
        ]).Echo(0.35, 0.5, 0.5).Describe("a slow deep-sea song of gliding moans (sine 180 Hz, wide swoops) echoing far away");
    }
}
