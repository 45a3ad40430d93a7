/*
 * Yields the small and slimy voices, each combining a pitched call with clicks, bubbles or noise.
 * Gates cut the layers into syllables, and where two layers must pulse as one they carry the same
 * gate rate. Each recipe is created only when the caller's enumeration reaches it, and nothing is
 * shared between them.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes.Voices;

/// <summary>Small and many-legged, wet and slimy: chirps, skitters, hisses, gurgles and croaks.</summary>
internal static class CritterVoices
{
    /// <summary>The recipes of this family.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // Each squeak falls 14 semitones, from 7000 to about 3100 Hz before the steps shift it.
        // RateEnd multiplies the rate, so eleven a second grows to about fifteen by the end.
        yield return new VoiceRecipe("Bat", 1.8, 116,
        [
            Tone(Waveform.Sine, 7000, 0, 1.8)
                .Chatter(new Gate(11, 0.35) { DropSemitones = -14, StepSemitones = [0, 2, -1, 3, 0, 1], Variation = 0.4, RateEnd = 1.4 }),
            Tone(Waveform.Triangle, 2600, 0.8, 0.25).Glide((0, 0), (0.5, 5), (1, -2)).Vibrato(30, 1).Gain(0.6),
            Noise(NoiseColour.Pink, 0, 1.8).LowPass(800).Chatter(new Gate(9, 0.4)).Gain(0.3),
        ]).Describe("rapid falling squeaks (sine 7 kHz, eleven a second and speeding up), a shrill squeal, flapping wings");

        // The leg clicks run throughout, the chitter sits from 0.5 to 1.1 s, and the hiss enters
        // at 1.2 s and peaks at 1.44 s, so chitter and hiss never overlap.
        yield return new VoiceRecipe("Giant Spider", 2.4, 117,
        [
            Events(new Bursts(45, 0.01) { Noisy = true }, 0, 2.4).HighPass(2500)
                .Chatter(new Gate(3, 0.6) { Sharpness = 0.5 }).Gain(0.7),
            Noise(NoiseColour.White, 1.2, 1.2).HighPass(3000).LowPass(6500).Tremolo(25, 0.4)
                .Shape((0, 0), (0.2, 1), (1, 0)),
            Tone(Waveform.Square, 900, 0.5, 0.6).LowPass(3000).Chatter(new Gate(18, 0.3)).Gain(0.3),
        ]).Describe("eight legs skittering (clusters of tiny clicks), a clicking chitter, then a long hiss");

        // The cutoff opens from 300 to 700 Hz midway, letting through harmonics of 48 Hz up to
        // about the fourteenth, then closes to 250 Hz, leaving about five. That movement makes the
        // murk swell and sink.
        yield return new VoiceRecipe("Kraken", 3.2, 119,
        [
            Tone(Waveform.Saw, 48, 0, 3.2)
                .LowPass((0, 300), (0.5, 700), (1, 250))
                .Say((0, Vowel.Oo), (1, Vowel.Aw)).Throat(0.5, 0.3)
                .Flutter(9, 0.6).Jitter(2, 1.5).Sub(0.5)
                .Shape((0, 0), (0.3, 1), (0.8, 0.9), (1, 0)),
            Events(new Bursts(14, 0.06) { LowHz = 150, HighHz = 700, Chirp = 2.5 }, 0, 3.2).Gain(0.6),
        ]).Echo(0.11, 0.5, 0.35).Describe("a deep-sea groan (saw 48 Hz, murky low-pass, wobbling) full of rising bubbles");

        // The whip drops two octaves, 3600 to 900 Hz, in 0.12 s. It starts at 1.15 s to bridge the
        // end of the clicks and the start of the sting, both at 1.2 s.
        yield return new VoiceRecipe("Scorpion", 2.0, 121,
        [
            Events(new Bursts(26, 0.015) { Noisy = true, Regular = true }, 0, 1.2).HighPass(3500)
                .Chatter(new Gate(2, 0.55)).Gain(0.7),
            Tone(Waveform.Sine, 1800, 1.15, 0.12).Glide((0, 12), (1, -12)).Gain(0.6),
            Noise(NoiseColour.White, 1.2, 0.8).HighPass(5000).Shape((0, 0), (0.05, 1), (1, 0)),
        ]).Describe("dry rattling clicks, a whip of the tail (sine sweep) and a sharp 'tsss' sting");

        // The third step has level 0, so every two croaks are followed by a rest, a cycle of 3 /
        // 3.6 = 0.83 s. The thump needs the same rate and levels to rest with the croak, but its
        // pitch stays at 70 Hz.
        yield return new VoiceRecipe("Bog Frog", 2.4, 127,
        [
            Tone(Waveform.Pulse, 140, 0, 2.4).Width(0.3)
                .Say(Vowel.Rr).Tremolo(32, 1)
                .Chatter(new Gate(3.6, 0.5) { StepSemitones = [0, 3, 0], StepLevels = [1, 0.8, 0], DropSemitones = -2 }),
            Tone(Waveform.Sine, 70, 0, 2.4)
                .Chatter(new Gate(3.6, 0.5) { StepLevels = [1, 0.8, 0] }).Gain(0.4),
        ]).Describe("'rib-bit' croaks in pairs: pulse 140 Hz purring at 32 Hz, throat thump at 70 Hz");

        // Tone and noise both stop at 2.2 s, and the squelch starts right there, sliding from
        // about 535 Hz down to 189 Hz. Lengthening the raspberry would bury it.
        yield return new VoiceRecipe("Poo Monster", 2.6, 126,
        [
            Tone(Waveform.Saw, 95, 0, 2.2)
                .Flutter(38, 0.9).Jitter(10, 2).Say((0, Vowel.Uh), (1, Vowel.Oo)).Throat(0.9)
                .Glide((0, 3), (0.6, 0), (1, -5)).LowPass(2000).Snarl(2)
                .Chatter(new Gate(1.6, 0.85) { Sharpness = 0.5, StepSemitones = [0, -3, 2] }),
            Noise(NoiseColour.Pink, 0, 2.2).LowPass(900).Flutter(30, 0.8).Gain(0.4),
            Tone(Waveform.Sine, 300, 2.2, 0.35).Glide((0, 10), (1, -8)).Fm(0.5, 0.6).Gain(0.6),
        ]).Describe("a long silly raspberry 'pfffrrrbbt' (saw 95 Hz, wild flutter) and a squelch");
    }
}
