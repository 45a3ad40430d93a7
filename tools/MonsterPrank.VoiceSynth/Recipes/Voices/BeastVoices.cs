/*
 * Yields the big-throated voices one at a time, each a list of layers that overlap or follow each
 * other on the voice's own clock. Layer's factories start a strand and each chained call returns a
 * changed copy, so the order of calls in a chain does not set the order of processing.
 * RecipeBook.Monsters enumerates the sequence and throws if a length falls outside 1.5 to 4 s or a
 * name, with whitespace removed, is already taken. Start plus length stays within the recipe's
 * seconds for every layer here.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes.Voices;

/// <summary>Big throats: trolls, ogres, dinosaurs, dragons, beasts of swamp and steppe.</summary>
internal static class BeastVoices
{
    /// <summary>The recipes of this family.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // The tone starts at 0.05 s and ends at 2.55 s, inside the bubbles and water that fill all
        // 2.6 s. Its glide sinks 3 semitones, from 82 to about 69 Hz, on top of the gate's own
        // pitch steps.
        yield return new VoiceRecipe("Swamp Troll", 2.6, 101,
        [
            Tone(Waveform.Saw, 82, 0.05, 2.5)
                .Say((0, Vowel.Uh), (0.6, Vowel.Rr), (1, Vowel.Uh)).Throat(0.8)
                .Sub(0.5).Jitter(8, 0.6).Flutter(28, 0.5).Snarl(1.5)
                .Glide((0, 0), (1, -3))
                .Chatter(new Gate(2.2, 0.7) { DropSemitones = -3, StepSemitones = [0, -1, 2], Variation = 0.3, RateEnd = 1.3 }),
            Events(new Bursts(9, 0.05) { LowHz = 180, HighHz = 420, Chirp = 1.8 }, 0, 2.6).Gain(0.35),
            Noise(NoiseColour.Brown, 0, 2.6).LowPass(500).Tremolo(3, 0.6).Gain(0.25),
        ]).Describe("gurgling swamp grunts: low saw 82 Hz, 'uh-rr' mouth, rasp, three-beat grunt rhythm, bubbles");

        // The roar peaks at 0.03 + 0.15 × 2.7 = 0.435 s, 3 semitones up at about 119 Hz, then
        // sinks to about 71 Hz. Saw and breath share a tract of 0.75 so they sound like one
        // throat; the 50 Hz sine has no glide and holds still beneath them.
        yield return new VoiceRecipe("Ogre", 2.8, 102,
        [
            Tone(Waveform.Saw, 100, 0.03, 2.7)
                .Glide((0, -2), (0.15, 3), (0.6, 1), (1, -6))
                .Say((0, Vowel.Ah), (0.7, Vowel.Aw)).Throat(0.75)
                .Sub(0.6).Flutter(45, 0.35).Jitter(6, 0.5).Snarl(3)
                .Shape((0, 0), (0.08, 1), (0.7, 0.85), (1, 0)),
            Noise(NoiseColour.Pink, 0.03, 2.7).Say(Vowel.Ah).Throat(0.75).HighPass(300)
                .Shape((0, 0), (0.08, 1), (0.7, 0.8), (1, 0)).Gain(0.45),
            Tone(Waveform.Sine, 50, 0.03, 2.7).Shape((0, 0), (0.1, 1), (1, 0)).Gain(0.3),
        ]).Describe("one big 'RAAAWR': saw 100 Hz rising then falling, 'ah-aw' mouth, heavy snarl and breath");

        // Pitch runs from about 49 Hz up to 77 Hz at 0.78 s, then down to 39 Hz. The breath uses
        // the same 0.55 tract as the saw, so change both together to resize the creature.
        yield return new VoiceRecipe("T-Rex", 3.6, 111,
        [
            Tone(Waveform.Saw, 58, 0.1, 3.4)
                .Glide((0, -3), (0.2, 5), (0.5, 3), (1, -7))
                .Say((0, Vowel.Aw), (0.4, Vowel.Ah), (1, Vowel.Oo)).Throat(0.55)
                .Sub(0.7).Flutter(32, 0.55).Jitter(5, 0.7).Snarl(4)
                .Shape((0, 0), (0.18, 1), (0.75, 0.9), (1, 0)),
            Noise(NoiseColour.Pink, 0.1, 3.4).Say(Vowel.Ah).Throat(0.55).LowPass(2500).Snarl(2)
                .Shape((0, 0), (0.2, 1), (0.7, 0.8), (1, 0)).Gain(0.6),
            Tone(Waveform.Sine, 36, 0, 3.6).Shape((0, 0), (0.25, 1), (0.8, 0.8), (1, 0)).Gain(0.4),
        ]).Describe("huge slow roar: saw 58 Hz with a sub-octave, 'aw-ah-oo' mouth of a giant, snarl, 36 Hz rumble");

        // At 0.6 syllables a second, 3.4 s holds just over two (2.04), and the third step has
        // level 0 to mute the remainder. The sine repeats the saw's glide and gate so that it
        // stays exactly an octave above; edit both alike.
        yield return new VoiceRecipe("Long Neck", 3.4, 112,
        [
            Tone(Waveform.Saw, 70, 0, 3.4)
                .Say((0, Vowel.Oo), (1, Vowel.Aw)).Throat(0.6).LowPass(1200)
                .Vibrato(3, 0.2).Sub(0.3).Glide((0, 0), (1, -2))
                .Chatter(new Gate(0.6, 0.85) { StepSemitones = [0, -5, 0], StepLevels = [1, 1, 0], Sharpness = 0.6 }),
            Tone(Waveform.Sine, 140, 0, 3.4).Glide((0, 0), (1, -2))
                .Chatter(new Gate(0.6, 0.85) { StepSemitones = [0, -5, 0], StepLevels = [1, 1, 0], Sharpness = 0.6 }).Gain(0.3),
        ]).Describe("two long mournful foghorn hoots, the second a fourth lower: saw 70 Hz, 'oo' mouth, slow swell");

        // The fire starts at 1.6 s, while the roar still has 0.6 s to run, so the two cross over.
        // Its low-pass is widest at 1.6 + 0.4 × 2.2 = 2.48 s, just after the roar has ended.
        yield return new VoiceRecipe("Dragon", 3.8, 113,
        [
            Tone(Waveform.Saw, 120, 0, 2.2)
                .Glide((0, 4), (0.3, 7), (1, -5))
                .Say((0, Vowel.Ah), (1, Vowel.Aw)).Throat(0.7)
                .Snarl(3.5).Sub(0.5).Flutter(40, 0.4)
                .Shape((0, 0), (0.1, 1), (0.75, 0.9), (1, 0)),
            Noise(NoiseColour.White, 1.6, 2.2).LowPass((0, 400), (0.4, 6000), (1, 1500))
                .Flutter(14, 0.3).Shape((0, 0), (0.3, 1), (1, 0)).Gain(0.8),
            Events(new Bursts(30, 0.01) { Noisy = true }, 1.8, 2.0).HighPass(2000).Gain(0.3),
        ]).Describe("rising roar (saw 120 Hz, snarl) then a whooshing breath of fire with crackles");

        // The swoop starts 7 semitones below 330 Hz, near 220 Hz, and tops out near 416 Hz. The
        // sine copies the saw's glide and vibrato to stay in unison; only the saw has jitter,
        // which loosens the match slightly.
        yield return new VoiceRecipe("Werewolf", 3.8, 118,
        [
            Tone(Waveform.Saw, 330, 0, 3.7)
                .Glide((0, -7), (0.15, 0), (0.35, 4), (0.8, 3), (1, -6))
                .Vibrato(5.5, 0.35).Jitter(3, 0.15)
                .Say((0, Vowel.Ah), (0.25, Vowel.Aw), (0.5, Vowel.Oo)).Throat(0.95, 0.15)
                .Shape((0, 0), (0.1, 0.8), (0.8, 1), (1, 0)),
            Tone(Waveform.Sine, 330, 0, 3.7)
                .Glide((0, -7), (0.15, 0), (0.35, 4), (0.8, 3), (1, -6)).Vibrato(5.5, 0.35)
                .Shape((0, 0), (0.1, 0.8), (0.8, 1), (1, 0)).Gain(0.4),
            Noise(NoiseColour.Pink, 0, 3.7).HighPass(1200).Shape((0, 0), (0.1, 1), (1, 0)).Gain(0.18),
        ]).Echo(0.3, 0.4, 0.4).Describe("a moonlit 'ah-woooo' howl: saw 330 Hz swooping up a fifth, vibrato, valley echo");

        // The growl and hum stop at 2.4 s and leave 0.05 s of silence before the jaw snap. The
        // snap's shape starts at full level because the default envelope would fade it in and
        // soften the hit.
        yield return new VoiceRecipe("Crocodile", 2.8, 122,
        [
            Tone(Waveform.Saw, 68, 0, 2.4)
                .Say(Vowel.Rr).Throat(0.7).Sub(0.6).Flutter(24, 0.8).Snarl(2.5)
                .Glide((0, 0), (0.5, 1), (1, -2))
                .Shape((0, 0), (0.1, 1), (0.85, 0.9), (1, 0)),
            Tone(Waveform.Sine, 34, 0, 2.4).Tremolo(6, 0.5).Gain(0.5),
            Noise(NoiseColour.White, 2.45, 0.15).Say(Vowel.Thud).Shape((0, 1), (0.15, 0.5), (1, 0)),
        ]).Describe("long guttural 'grrrr' bellow: saw 68 Hz with a heavy 24 Hz rattle, infrasonic hum, a jaw snap");

        // The grunt enters at 2.0 s, under the last 0.2 s of the trumpet, where the shape is
        // already falling. It sets no shape, so the default envelope fades it in and out.
        yield return new VoiceRecipe("Mammoth", 2.6, 128,
        [
            Tone(Waveform.Saw, 280, 0, 2.2)
                .Glide((0, -5), (0.12, 3), (0.6, 5), (1, -2))
                .Vibrato(6.5, 0.5).Say(Vowel.Ae).Snarl(2.5).Flutter(20, 0.25)
                .Shape((0, 0), (0.06, 1), (0.8, 0.9), (1, 0)),
            Noise(NoiseColour.Pink, 0, 2.2).HighPass(1500).Shape((0, 0), (0.06, 1), (1, 0)).Gain(0.2),
            Tone(Waveform.Saw, 140, 2.0, 0.6).Say(Vowel.Uh).Throat(0.7).Gain(0.5),
        ]).Describe("brassy trumpet call: bright saw 280 Hz, 'ae' mouth, vibrato, a low grunt after");

        // Both snap layers use the same rate of 1.5 and are Regular, so each knock lands 0.01 s
        // behind its thud; changing one rate alone would pull them apart.
        yield return new VoiceRecipe("Shark", 2.4, 120,
        [
            Events(new Bursts(1.5, 0.12) { Noisy = true, Regular = true }, 0, 2.2).Say(Vowel.Thud).Throat(1.2, 0.2),
            Events(new Bursts(1.5, 0.05) { Noisy = true, Regular = true }, 0.01, 2.2).Say(Vowel.Knock).Throat(0.7).Gain(0.6),
            Noise(NoiseColour.Brown, 0, 2.4).LowPass((0, 300), (0.5, 900), (1, 300)).Tremolo(0.8, 0.6).Gain(0.5),
            Events(new Bursts(6, 0.08) { LowHz = 250, HighHz = 600, Chirp = 2 }, 0, 2.4).Gain(0.25),
        ]).Describe("three crunching jaw snaps over an underwater swish and rising bubbles");
    }
}
