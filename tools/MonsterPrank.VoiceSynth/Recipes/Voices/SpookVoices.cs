/*
 * Yields nine spooky recipes on demand, most of them a pitched voice with noise or bursts around
 * it. Where a voice and its breath should pulse together, each layer carries its own gate, and
 * only equal gate rates and RateEnd values hold them in step. Start and length in seconds decide
 * whether layers overlap or take turns.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes.Voices;

/// <summary>Haunted-house voices: wails, moans, cackles and rattles.</summary>
internal static class SpookVoices
{
    /// <summary>The recipes of this family.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // The breath repeats the voice's gate rate of 7.5 and RateEnd of 0.7, so change them in
        // both layers. The glide alone takes the pitch from about 382 Hz down to 286 Hz; syllable
        // steps and vibrato are added to it.
        yield return new VoiceRecipe("Goblin", 2.2, 103,
        [
            Tone(Waveform.Saw, 340, 0, 2.2)
                .Say((0, Vowel.Ee), (1, Vowel.Eh)).Throat(1.35)
                .Vibrato(9, 0.4).Glide((0, 2), (1, -3))
                .Shape((0, 0.2), (0.05, 1), (0.85, 0.9), (1, 0))
                .Chatter(new Gate(7.5, 0.55) { DropSemitones = -4, StepSemitones = [0, 1, 0, 2, 3, 1, 0, -1], Variation = 0.35, RateEnd = 0.7 }),
            Noise(NoiseColour.White, 0, 2.2).HighPass(2500)
                .Chatter(new Gate(7.5, 0.3) { RateEnd = 0.7 }).Gain(0.2),
        ]).Describe("fast snickering 'hee-hee-hee': small saw 340 Hz, 'ee' mouth, seven syllables a second, slowing");

        // The sine sits an octave above the triangle, 784 against 392 Hz, and stays there because
        // glide, vibrato, start and length are the same in both. The glide runs from about 294 Hz
        // up to 494 Hz and down to 247 Hz.
        yield return new VoiceRecipe("Ghost", 3.6, 104,
        [
            Tone(Waveform.Triangle, 392, 0, 3.3)
                .Glide((0, -5), (0.3, 2), (0.6, 4), (1, -8)).Vibrato(5.2, 0.6)
                .Say((0, Vowel.Oo), (0.5, Vowel.Aw), (1, Vowel.Oo)).Throat(1.1, 0.3)
                .Shape((0, 0), (0.25, 0.9), (0.6, 1), (1, 0)),
            Tone(Waveform.Sine, 784, 0, 3.3)
                .Glide((0, -5), (0.3, 2), (0.6, 4), (1, -8)).Vibrato(5.2, 0.6)
                .Shape((0, 0), (0.3, 0.8), (0.6, 1), (1, 0)).Gain(0.25),
            Noise(NoiseColour.Pink, 0, 3.6).HighPass(1500).LowPass(5000).Tremolo(0.7, 0.5).Gain(0.25),
        ]).Echo(0.23, 0.45, 0.5).Describe("a long 'wooOOOooo' wail: triangle 392 Hz gliding up and down, slow vibrato, airy, echoing");

        // Sixteen regular knocks a second under a gate at 2.5 give about six per rattle. The teeth
        // are not Regular, so they fall at random moments, and Chirp = 0.8 lets a 2000 Hz blip
        // sink towards 1600 Hz.
        yield return new VoiceRecipe("Skeleton", 2.2, 108,
        [
            Events(new Bursts(16, 0.025) { Noisy = true, Regular = true }, 0, 2.2).Say(Vowel.Knock)
                .Chatter(new Gate(2.5, 0.7) { Sharpness = 0.5 }),
            Events(new Bursts(10, 0.04) { LowHz = 1200, HighHz = 2600, Chirp = 0.8 }, 0, 2.2).Gain(0.5),
            Tone(Waveform.Triangle, 160, 0.3, 1.8).Say(Vowel.Oo).Vibrato(4, 0.3)
                .Shape((0, 0), (0.5, 1), (1, 0)).Gain(0.35),
        ]).Describe("clattering bones and chattering teeth (knocks in bursts of rattles) over a hollow 'hooo'");

        // The honk ends at 0.22 s, before the laugh and its breath start together at 0.3 s. Glide
        // and syllable steps add up in semitones: a glide of 3 with a step of 2 lifts 240 Hz to
        // about 320 Hz.
        yield return new VoiceRecipe("Creepy Clown", 3.0, 109,
        [
            Tone(Waveform.Square, 440, 0, 0.22).Say(Vowel.Ae).Throat(1.4, 0.2).Gain(0.6),
            Tone(Waveform.Saw, 240, 0.3, 2.7)
                .Say(Vowel.Ah).Throat(1.05).Vibrato(6, 0.5).Glide((0, 0), (0.8, 5), (1, 3))
                .Chatter(new Gate(5.5, 0.6) { DropSemitones = -2, StepSemitones = [0, 1, 2, 3, 4, 5, 6, 8, 7, 5], Variation = 0.25, RateEnd = 0.8 }),
            Noise(NoiseColour.White, 0.3, 2.7).HighPass(1800)
                .Chatter(new Gate(5.5, 0.25) { RateEnd = 0.8 }).Gain(0.25),
        ]).Describe("a horn honk, then a manic 'ha-ha-ha-HA' laugh climbing in pitch: saw 240 Hz, 'ah' mouth");

        // The mouth opens from 'oo' to 'ah' in the first tenth of the 2.6 s voice, about 0.26 s,
        // which makes the 'mwa'. The crackle comes at random gaps averaging 1/22 s, since its
        // bursts are not Regular.
        yield return new VoiceRecipe("Pumpkin Head", 2.8, 110,
        [
            Tone(Waveform.Saw, 130, 0.1, 2.6)
                .Say((0, Vowel.Oo), (0.1, Vowel.Ah)).Throat(0.9).Vibrato(5, 0.4)
                .Chatter(new Gate(3, 0.7) { DropSemitones = -3, StepSemitones = [0, 2, 0, -2, -5], RateEnd = 0.5 }),
            Events(new Bursts(22, 0.012) { Noisy = true }, 0, 2.8).HighPass(1500).Gain(0.4),
        ]).Echo(0.18, 0.3, 0.3).Describe("slow low 'mwa-ha-ha-haaa': saw 130 Hz, 'ah', syllables slowing, crackling candle fire");

        // The pink noise shares the moan's start, length and throat, so it reads as breath from
        // the same mouth. The hiss starts at 2.85 s, while the moan is still fading towards 3.0 s,
        // and so joins the closing 'nn' without a gap.
        yield return new VoiceRecipe("Zombie", 3.4, 114,
        [
            Tone(Waveform.Saw, 100, 0, 3.0)
                .Say((0, Vowel.Oo), (0.15, Vowel.Rr), (0.35, Vowel.Ah), (0.7, Vowel.Ee), (0.9, Vowel.Nn)).Throat(0.85)
                .Jitter(4, 1.0).Flutter(18, 0.4)
                .Glide((0, -2), (0.3, 1), (0.7, 0), (1, -4))
                .Shape((0, 0), (0.2, 0.8), (0.5, 1), (0.85, 0.7), (1, 0)),
            Noise(NoiseColour.Pink, 0, 3.0).Say(Vowel.Ah).Throat(0.85)
                .Shape((0, 0), (0.2, 0.8), (0.5, 1), (1, 0)).Gain(0.3),
            Noise(NoiseColour.White, 2.85, 0.5).HighPass(4500).Shape((0, 0), (0.2, 1), (1, 0)).Gain(0.4),
        ]).Describe("a shambling 'brrraaaiiinnsss' moan: saw 100 Hz wandering in pitch, mouth 'oo-rr-ah-ee-nn', a hiss");

        // The laugh starts at 0.9 s, just as the hiss ends, so the two times belong together. Its
        // steps only fall: the last, -7, brings 150 Hz down to about 100 Hz before vibrato.
        yield return new VoiceRecipe("Vampire", 3.0, 115,
        [
            Noise(NoiseColour.White, 0, 0.9).HighPass(4000).LowPass(9000).Tremolo(9, 0.3)
                .Shape((0, 0), (0.3, 1), (1, 0)).Gain(0.8),
            Tone(Waveform.Saw, 150, 0.9, 2.0)
                .Say(Vowel.Ah).Throat(0.95).Vibrato(6.5, 0.5).Snarl(1.2)
                .Chatter(new Gate(3.8, 0.65) { DropSemitones = -1, StepSemitones = [0, -1, -2, -3, -4, -7], RateEnd = 0.6 }),
        ]).Echo(0.15, 0.35, 0.35).Describe("a fanged hiss, then a falling castle laugh 'ah-ha-ha-ha': saw 150 Hz, vibrato, echo");

        // Both voices need the same gate, start and length, or the octave between 80 and 40 Hz
        // would drift apart. The saw's sub-oscillator runs at half its pitch, so it doubles the
        // square's 40 Hz. The wind brightens as its low-pass corner opens from 400 to 3000 Hz.
        yield return new VoiceRecipe("Demon", 3.2, 123,
        [
            Tone(Waveform.Saw, 80, 0, 3.0)
                .Say(Vowel.Ah).Throat(0.65).Snarl(3).Sub(0.8).Flutter(35, 0.3)
                .Chatter(new Gate(2.6, 0.75) { DropSemitones = -2, StepSemitones = [0, 0, -1, -3] }),
            Tone(Waveform.Square, 40, 0, 3.0)
                .Say(Vowel.Aw).Throat(0.6).Snarl(2)
                .Chatter(new Gate(2.6, 0.75) { DropSemitones = -2, StepSemitones = [0, 0, -1, -3] }).Gain(0.5),
            Noise(NoiseColour.Pink, 0, 3.2).LowPass((0, 400), (1, 3000)).Shape((0, 0), (0.9, 1), (1, 0)).Gain(0.35),
        ]).Echo(0.2, 0.35, 0.35).Describe("a two-voiced 'HA-HA-HA' an octave apart (saw 80 Hz, square 40 Hz), snarling, over a rising hellish wind");

        // Voice and breath share the gate rate of 6 and RateEnd of 0.6 to stay together. The zap
        // takes over at 2.2 s, where they end, and its glide of 24 semitones is two octaves, from
        // 900 to 3600 Hz.
        yield return new VoiceRecipe("Evil Wizard", 3.0, 124,
        [
            Tone(Waveform.Saw, 210, 0, 2.2)
                .Say(Vowel.Eh).Vibrato(7.5, 0.9).Jitter(6, 0.4)
                .Chatter(new Gate(6, 0.5) { DropSemitones = -3, StepSemitones = [3, 2, 1, 0, 0, -1, -2, -3, -3], Variation = 0.3, RateEnd = 0.6 }),
            Noise(NoiseColour.White, 0, 2.2).HighPass(2000)
                .Chatter(new Gate(6, 0.2) { RateEnd = 0.6 }).Gain(0.2),
            Tone(Waveform.Sine, 900, 2.2, 0.8).Glide((0, 0), (1, 24)).Fm(2.01, 0.3).Tremolo(22, 0.6).Gain(0.5),
        ]).Echo(0.12, 0.3, 0.3).Describe("a quavering old 'heh-heh-heh' cackle (saw 210 Hz, wide vibrato), then a rising magic zap");
    }
}
