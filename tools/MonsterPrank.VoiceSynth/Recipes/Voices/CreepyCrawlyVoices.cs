/*
 * Yields the vermin voices, built mostly from noisy bursts for legs, teeth and rattles, with
 * buzzing tones or hissing noise around them. Event layers start with a flat envelope, unlike
 * tones and noise, so they need an explicit shape wherever they must fade. Seeds differ between
 * recipes, and each one fixes the random choices of its own voice.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes.Voices;

/// <summary>Things under the sink and in the grass: buzzes, hisses, rattles, squeaks and squelches.</summary>
internal static class CreepyCrawlyVoices
{
    /// <summary>The recipes of this family.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // The hiss enters at 0.85 s, just before the scuttling stops at 0.9 s. Step levels of 0.8
        // and 1 make the second breath the louder one.
        yield return new VoiceRecipe("Mega Cockroach", 2.4, 137,
        [
            Events(new Bursts(60, 0.006) { Noisy = true }, 0, 0.9).HighPass(4000)
                .Chatter(new Gate(6, 0.7) { Variation = 0.5 }),
            Noise(NoiseColour.White, 0.85, 1.55).HighPass(2500).LowPass(8000)
                .Chatter(new Gate(1.6, 0.65) { Sharpness = 0.5, StepLevels = [0.8, 1] }),
        ]).Describe("tiny legs scuttling across the floor, then two big hissing breaths 'hhhsss, hhhSSS'");

        // Loudness and pitch both peak halfway, at 1.2 s and about 696 Hz, as if the insect were
        // passing. The square shares the vibrato but not the glide, so it drifts against the saw.
        // The slap follows 0.02 s after the whine ends.
        yield return new VoiceRecipe("Mosquito", 2.6, 138,
        [
            Tone(Waveform.Saw, 620, 0, 2.4).LowPass(4000)
                .Glide((0, -1), (0.5, 2), (1, -2)).Vibrato(3, 1.2).Jitter(4, 0.4).Tremolo(14, 0.25)
                .Shape((0, 0), (0.5, 1), (0.9, 0.7), (1, 0)),
            Tone(Waveform.Square, 1240, 0, 2.4).LowPass(5000).Vibrato(3, 1.2)
                .Shape((0, 0), (0.5, 1), (1, 0)).Gain(0.2),
            Noise(NoiseColour.White, 2.42, 0.18).Say(Vowel.Knock).Throat(0.8).Shape((0, 1), (0.2, 0.4), (1, 0)),
        ]).Describe("a whining 'nyeeeeee' flying past your ear (saw 620 Hz, Doppler wobble), then a SLAP");

        // The noise repeats the gate's rate, second value and sharpness so that wings and buzz
        // stop and start together. It leaves out the pitch steps, which belong to the tone.
        yield return new VoiceRecipe("Buzzy Fly", 2.4, 139,
        [
            Tone(Waveform.Pulse, 190, 0, 2.4).Width(0.3).Tremolo(45, 0.6).Jitter(6, 2)
                .Say(Vowel.Rr).Throat(1.4, 0.5)
                .Chatter(new Gate(1.4, 0.75) { StepSemitones = [0, 3, -2], Sharpness = 0.3 }),
            Noise(NoiseColour.Pink, 0, 2.4).HighPass(1000).Tremolo(45, 0.8)
                .Chatter(new Gate(1.4, 0.75) { Sharpness = 0.3 }).Gain(0.25),
        ]).Describe("a fat fly buzzing 'bzzz ... bzzzz ... bzz' (pulse 190 Hz, wing flutter 45 Hz), stopping and starting");

        // The rattle fades from 0.85 × 1.6 = 1.36 s to 1.6 s, while the hiss rises from 1.5 s, so
        // one hands over to the other without a gap.
        yield return new VoiceRecipe("Rattlesnake", 2.8, 140,
        [
            Events(new Bursts(55, 0.012) { Noisy = true, Regular = true }, 0, 1.6).HighPass(3000).LowPass(9000)
                .Shape((0, 0), (0.1, 1), (0.85, 1), (1, 0)),
            Noise(NoiseColour.White, 1.5, 1.3).HighPass(4500).Shape((0, 0), (0.15, 1), (0.6, 0.8), (1, 0)).Gain(0.7),
            Events(new Bursts(4, 0.05) { LowHz = 2500, HighHz = 3000, Chirp = 1.5 }, 1.6, 1.1).Gain(0.3),
        ]).Describe("a fast dry tail rattle (55 clicks a second), a long 'ssssss' and tongue flicks");

        // The clicks end at 0.6 s, where the call starts. A rate of 1.9 over 1.6 s gives 3.04
        // syllables, hence three calls; a longer layer would add another.
        yield return new VoiceRecipe("Sneaky Lizard", 2.2, 141,
        [
            Events(new Bursts(9, 0.02) { Noisy = true }, 0, 0.6).Say(Vowel.Knock).Throat(1.5).Gain(0.6),
            Tone(Waveform.Saw, 420, 0.6, 1.6)
                .Say((0, Vowel.Ee), (1, Vowel.Aw)).Throat(1.2)
                .Chatter(new Gate(1.9, 0.55) { DropSemitones = -5, Sharpness = 0.6 }),
        ]).Describe("clicking 'tk-tk-tk', then a gecko calling 'geck-OH, geck-OH, geck-OH' (saw 420 Hz)");

        // A positive drop makes each squeak rise, where the negative ones elsewhere make calls
        // fall. The highest step, 5 semitones, lifts 3200 Hz to about 4270 Hz.
        yield return new VoiceRecipe("Sewer Rat", 2.0, 142,
        [
            Tone(Waveform.Sine, 3200, 0, 2.0).Fm(2, 0.3)
                .Chatter(new Gate(7, 0.35) { DropSemitones = 3, StepSemitones = [0, 3, -2, 5, 1], Variation = 0.5 }),
            Events(new Bursts(22, 0.01) { Noisy = true }, 0, 2.0).Say(Vowel.Knock).Throat(1.3)
                .Chatter(new Gate(2.5, 0.5)).Gain(0.4),
        ]).Describe("sharp rising squeaks (sine 3.2 kHz, seven a second) over gnawing teeth");

        // The FM depth of 1.2 swings the frequency by more than the pitch itself, 192 Hz around
        // 160 Hz, which gives the wobble. The glide runs from 80 Hz up to about 214 Hz and back to
        // about 101 Hz.
        yield return new VoiceRecipe("Germ Blob", 2.6, 143,
        [
            Tone(Waveform.Sine, 160, 0, 2.6)
                .Glide((0, -12), (0.3, 5), (1, -8)).Fm(0.5, 1.2).Say(Vowel.Oo).Throat(1.1, 0.5)
                .Chatter(new Gate(3, 0.8) { StepSemitones = [0, 7, 3, 10], Sharpness = 0.7 }),
            Events(new Bursts(18, 0.07) { LowHz = 200, HighHz = 900, Chirp = 3 }, 0, 2.6).Gain(0.5),
            Noise(NoiseColour.Brown, 0, 2.6).LowPass((0, 200), (0.5, 700), (1, 150)).Tremolo(7, 0.7).Gain(0.3),
        ]).Describe("a wobbly jelly 'blorp-blorp-blorp' (FM sine 160 Hz) full of popping bubbles and gurgles");
    }
}
