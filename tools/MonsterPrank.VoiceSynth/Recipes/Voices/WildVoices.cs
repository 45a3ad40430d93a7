/*
 * Yields eight animal recipes lazily, each mostly a sequence of calls laid out by start and length
 * in seconds. A roar and the noise under it share their timing and mouth shape, so they sound like
 * one throat. Each layer is brought to unit peak before its own gain, so the gains can be compared
 * between layers.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes.Voices;

/// <summary>Forest, jungle and sky: growls, hoots, snorts, yowls and screeches.</summary>
internal static class WildVoices
{
    /// <summary>The recipes of this family.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // The growl ends at 1.3 s and the roar follows after 50 ms. The brown noise must move with
        // the roar, as it copies its 1.35 s start and 1.6 s length. The roar's glide goes from
        // about 87 Hz up to 131 Hz and down to 82 Hz.
        yield return new VoiceRecipe("Grizzly Bear", 3.0, 129,
        [
            Tone(Waveform.Saw, 75, 0, 1.3)
                .Say(Vowel.Rr).Throat(0.6).Flutter(60, 0.55).Snarl(2.5).Sub(0.5)
                .Glide((0, 0), (1, -2)).Shape((0, 0), (0.2, 0.7), (0.8, 0.8), (1, 0)),
            Tone(Waveform.Saw, 110, 1.35, 1.6)
                .Glide((0, -4), (0.2, 3), (1, -5)).Say((0, Vowel.Aw), (0.3, Vowel.Ah), (1, Vowel.Uh)).Throat(0.65)
                .Snarl(3.5).Sub(0.6).Flutter(30, 0.3).Shape((0, 0), (0.1, 1), (0.7, 0.85), (1, 0)),
            Noise(NoiseColour.Brown, 1.35, 1.6).Say(Vowel.Ah).Throat(0.65).Shape((0, 0), (0.1, 1), (1, 0)).Gain(0.4),
        ]).Describe("a low rumbling 'grrrr' (saw 75 Hz, thick rasp), then a big 'RAWR' from the cave");

        // Nine regular beats a second over 1.2 s give eleven beats, the first about 0.03 s in and
        // the rest about 0.11 s apart. The roar enters at 2.4 s, 0.1 s before the drumming layer
        // ends.
        yield return new VoiceRecipe("Gorilla King", 3.2, 130,
        [
            Tone(Waveform.Triangle, 260, 0, 1.3).Say(Vowel.Oo).Throat(0.9, 0.3)
                .Chatter(new Gate(4.5, 0.5) { StepSemitones = [0, 2, 4, 5, 7, 9], DropSemitones = 2 }),
            Events(new Bursts(9, 0.08) { Noisy = true, Regular = true }, 1.3, 1.2).Say(Vowel.Thud).Throat(0.8).LowPass(1200),
            Tone(Waveform.Saw, 120, 2.4, 0.8)
                .Say(Vowel.Ah).Throat(0.75).Snarl(3).Glide((0, 2), (1, -4)).Shape((0, 0), (0.1, 1), (1, 0)),
        ]).Describe("climbing 'hoo-hoo-hoo' hoots, a drum-roll of chest beats, then a short angry roar");

        // The grunts' gate runs at 3 a second for 0.8 s, room for little more than two syllables,
        // which makes 'oink-oink' with the second one 2 semitones lower. The squeal waits until
        // 1.75 s, just after they stop.
        yield return new VoiceRecipe("Wild Boar", 2.4, 131,
        [
            Noise(NoiseColour.Pink, 0, 0.9).Say(Vowel.Nn).Throat(0.7).LowPass(1500)
                .Chatter(new Gate(3.3, 0.3) { Sharpness = 0.4 }),
            Tone(Waveform.Pulse, 170, 0.9, 0.8).Width(0.25)
                .Say((0, Vowel.Nn), (1, Vowel.Ae)).Flutter(40, 0.6)
                .Chatter(new Gate(3, 0.45) { DropSemitones = 3, StepSemitones = [0, -2] }),
            Tone(Waveform.Saw, 900, 1.75, 0.6)
                .Glide((0, -3), (0.3, 4), (1, 1)).Say(Vowel.Ee).Throat(1.3).Vibrato(11, 0.5)
                .Shape((0, 0), (0.1, 1), (0.8, 0.8), (1, 0)).Gain(0.7),
        ]).Describe("snuffling snorts, nasal 'oink-oink' grunts (pulse 170 Hz), then a shrill squeal");

        // The falling StepLevels fade the grunts. A gate of 2.2 a second would fit just under four
        // into 1.8 s, and RateEnd slows it further, so a new rate or length calls for another look
        // at the four levels.
        yield return new VoiceRecipe("Roaring Lion", 3.8, 132,
        [
            Tone(Waveform.Saw, 95, 0, 1.9)
                .Glide((0, -2), (0.25, 4), (1, -3)).Say((0, Vowel.Ah), (0.5, Vowel.Aw), (1, Vowel.Oo)).Throat(0.6)
                .Snarl(3).Sub(0.5).Flutter(25, 0.6).Shape((0, 0), (0.15, 1), (0.75, 0.9), (1, 0)),
            Tone(Waveform.Saw, 80, 2.0, 1.8)
                .Say(Vowel.Uh).Throat(0.6).Snarl(2).Sub(0.4)
                .Chatter(new Gate(2.2, 0.45) { StepLevels = [1, 0.8, 0.6, 0.45], DropSemitones = -2, RateEnd = 0.8 }),
            Noise(NoiseColour.Pink, 0, 1.9).Say(Vowel.Aw).Throat(0.6).Shape((0, 0), (0.15, 1), (1, 0)).Gain(0.35),
        ]).Describe("the king's roar across the savannah (saw 95 Hz, 'ah-aw-oo'), then grunts fading 'uh, uh, uh'");

        // Hiss, chuffs and roar join end to end at 0.55 and 1.35 s, so a change in one length
        // shifts every later start.
        yield return new VoiceRecipe("Sabre Tiger", 2.6, 133,
        [
            Noise(NoiseColour.White, 0, 0.55).HighPass(2200).Shape((0, 0), (0.1, 1), (1, 0)).Gain(0.6),
            Noise(NoiseColour.Brown, 0.55, 0.8).Say(Vowel.Uh).LowPass(900)
                .Chatter(new Gate(4, 0.35) { Sharpness = 0.5, StepLevels = [1, 0.8, 0.9] }),
            Tone(Waveform.Saw, 150, 1.35, 1.2)
                .Say((0, Vowel.Ae), (1, Vowel.Aw)).Throat(0.8).Flutter(80, 0.7).Snarl(4)
                .Glide((0, 0), (0.3, 3), (1, -4)).Shape((0, 0), (0.05, 1), (0.6, 0.9), (1, 0)),
        ]).Describe("a spitting hiss, breathy puffing chuffs, then a raspy snarling roar (saw 150 Hz, 80 Hz rasp)");

        // Pitch and mouth move together: the glide peaks near 694 Hz at 0.6, just after the mouth
        // reaches 'Ae' at 0.55. The hiss follows 0.15 s of silence and reaches full level in about
        // 38 ms, which makes it spit.
        yield return new VoiceRecipe("Black Cat", 2.6, 134,
        [
            Tone(Waveform.Saw, 520, 0, 1.5)
                .Glide((0, -5), (0.3, 3), (0.6, 5), (1, -4)).Vibrato(6, 0.3)
                .Say((0, Vowel.Nn), (0.25, Vowel.Ee), (0.55, Vowel.Ae), (0.8, Vowel.Aw), (1, Vowel.Oo)).Throat(1.3)
                .Shape((0, 0), (0.15, 0.7), (0.5, 1), (1, 0)),
            Noise(NoiseColour.White, 1.65, 0.95).HighPass(3000).Shape((0, 0), (0.04, 1), (0.5, 0.6), (1, 0)).Gain(0.8),
        ]).Describe("a long 'mrrr-EEE-OWWW' yowl (saw 520 Hz, sliding mouth), then an arched-back hiss");

        // The zeros in StepLevels are rests: one hoot, a rest, two hoots, a rest, one hoot.
        // Removing them would run the hoots together.
        yield return new VoiceRecipe("Night Owl", 3.0, 135,
        [
            Tone(Waveform.Sine, 380, 0, 2.8).Say(Vowel.Oo).Throat(1.2, 0.6).Vibrato(4, 0.15)
                .Chatter(new Gate(2.6, 0.45) { StepLevels = [1, 0, 0.8, 0.9, 0, 1], DropSemitones = -2, Sharpness = 1.5 }),
            Noise(NoiseColour.Pink, 0, 3.0).HighPass(600).LowPass(2500).Tremolo(0.5, 0.6).Gain(0.12),
        ]).Echo(0.21, 0.35, 0.35).Describe("'hoo ... hoo-hoo ... hoo' in the night forest: soft sine hoots at 380 Hz, breeze, echo");

        // The first screech falls from about 2140 to 1200 Hz. The thunder starts at 1.9 s, as the
        // second ends, and its envelope opens at full level, so only the renderer's short edge
        // ramp softens the crack.
        yield return new VoiceRecipe("Thunder Eagle", 2.8, 136,
        [
            Tone(Waveform.Saw, 1800, 0, 1.2)
                .Glide((0, 3), (0.3, 0), (1, -7)).Say(Vowel.Ee).Throat(1.6).Flutter(90, 0.4).Snarl(2)
                .Shape((0, 0), (0.05, 1), (0.7, 0.8), (1, 0)),
            Tone(Waveform.Saw, 1600, 1.3, 0.6)
                .Glide((0, 2), (1, -8)).Say(Vowel.Ee).Throat(1.6).Flutter(90, 0.4).Snarl(2)
                .Shape((0, 0), (0.05, 1), (1, 0)).Gain(0.8),
            Noise(NoiseColour.Brown, 1.9, 0.9).LowPass(350).Flutter(8, 0.6).Shape((0, 1), (0.2, 0.8), (1, 0)).Gain(0.9),
        ]).Describe("two piercing 'kreeee' screeches (saw 1.8 kHz, raspy) and a thunderclap rolling away");
    }
}
