/*
 * Yields the voices of machines, magic and stone, which lean on frequency modulation, ring
 * modulation and pitch steps more than on a natural throat. Several end with Crush or Echo; these
 * are set on the VoiceRecipe, so they colour the whole mix and not a single layer. To treat one
 * strand alone, change its Layer chain instead.
 */
using static MonsterPrank.VoiceSynth.Recipes.Layer;

namespace MonsterPrank.VoiceSynth.Recipes.Voices;

/// <summary>From space, machines, lamps and old stone: bleeps, buzzes, shimmers and rumbles.</summary>
internal static class OtherworldVoices
{
    /// <summary>The recipes of this family.</summary>
    public static IEnumerable<VoiceRecipe> All()
    {
        // Eight steps at nine a second repeat about every 0.89 s, leaping as high as 12 semitones,
        // or 1800 Hz. The hum sits an octave below the base pitch.
        yield return new VoiceRecipe("Alien", 2.4, 105,
        [
            Tone(Waveform.Sine, 900, 0, 2.4).Fm(1.5, 0.6).Vibrato(18, 1)
                .Chatter(new Gate(9, 0.6) { DropSemitones = 5, StepSemitones = [0, 7, 3, 10, -2, 5, 12, 1], Variation = 0.2 }),
            Tone(Waveform.Square, 450, 0, 2.4).LowPass(2000).Tremolo(12, 0.8).Gain(0.15),
        ]).Echo(0.09, 0.3, 0.3).Describe("warbling chatter of bleeps that jump around (FM sine 900 Hz), over an electric hum");

        // The steps walk 220, 196, 175 and 165 Hz, one pass a second. The zap starts 0.05 s before
        // they end and falls from 1760 to 220 Hz. Six bits leave 64 levels, each held for three
        // samples.
        yield return new VoiceRecipe("Pixel Monster", 2.0, 106,
        [
            Tone(Waveform.Square, 220, 0, 1.6).LowPass(3000)
                .Chatter(new Gate(4, 0.5) { StepSemitones = [0, -2, -4, -5], Sharpness = 0.3 }),
            Tone(Waveform.Square, 880, 1.55, 0.45).Glide((0, 12), (1, -24)).Gain(0.6),
        ]).Crush(6, 3).Describe("8-bit marching steps down a scale (square 220 Hz, crushed) and a falling laser zap");

        // Ringing at 55 Hz, half the pitch, turns the harmonics of 110 Hz into odd multiples of
        // 55, which sounds hollow. The beeps share the rate of 3.2 to land on the words, but
        // follow their own pitch steps.
        yield return new VoiceRecipe("Robot", 2.6, 107,
        [
            Tone(Waveform.Pulse, 110, 0, 2.6).Width(0.2).Ring(55)
                .Say((0, Vowel.Aw), (0.3, Vowel.Ah), (0.6, Vowel.Ee), (1, Vowel.Oo))
                .Chatter(new Gate(3.2, 0.85) { StepSemitones = [0, 0, 5, -3, 7], Sharpness = 0.2 }),
            Tone(Waveform.Square, 1200, 0, 2.6)
                .Chatter(new Gate(3.2, 0.3) { StepSemitones = [0, 5, 0, -4, 7], Sharpness = 0.2 }).Gain(0.2),
        ]).Crush(8, 2).Describe("monotone buzzing 'beep-boop' words: ring-modulated pulse 110 Hz, boxy syllables, beeps");

        // The swirl climbs 19 semitones, from 500 to about 1500 Hz, and ends at 1.0 s, exactly
        // where the voice begins. The sparkles run through both and join them.
        yield return new VoiceRecipe("Genie", 3.4, 125,
        [
            Events(new Bursts(12, 0.35) { LowHz = 2000, HighHz = 6000 }, 0, 3.4).Gain(0.35),
            Tone(Waveform.Sine, 500, 0, 1.0).Glide((0, 0), (1, 19)).Fm(3, 0.2).Tremolo(12, 0.4)
                .Shape((0, 0), (0.7, 1), (1, 0)).Gain(0.4),
            Tone(Waveform.Saw, 105, 1.0, 2.2)
                .Say(Vowel.Aw).Throat(0.8).Vibrato(5, 0.3)
                .Chatter(new Gate(2.6, 0.6) { DropSemitones = -1, StepSemitones = [0, 0, -2] }),
        ]).Echo(0.25, 0.4, 0.4).Describe("a shimmering magic swirl rising out of the lamp, sparkles, then a booming 'HO-HO-HO' (saw 105 Hz)");

        // Nn is listed twice to hold the mouth closed until 1.2 + 0.6 × 2.3 = 2.58 s; with one
        // entry it would start opening at once. The jump in level near 0.75 falls on the opening
        // to Aw.
        yield return new VoiceRecipe("Stone Giant", 3.6, 147,
        [
            Noise(NoiseColour.Brown, 0, 3.6).LowPass(220).Tremolo(2, 0.5).Gain(0.6),
            Events(new Bursts(25, 0.03) { Noisy = true }, 0, 1.2).Say(Vowel.Thud).LowPass(1500).Gain(0.6),
            Tone(Waveform.Saw, 45, 1.2, 2.3)
                .Say((0, Vowel.Nn), (0.6, Vowel.Nn), (0.75, Vowel.Aw)).Throat(0.45).Sub(0.8)
                .Glide((0, 0), (0.7, 1), (1, -3)).Shape((0, 0), (0.3, 0.8), (0.7, 0.9), (0.78, 1), (1, 0)),
        ]).Describe("rocks grinding and tumbling, then a huge slow 'HMMMMM ... GRONK' (saw 45 Hz)");

        // The tune peaks at 1400 Hz at 2.0 s, and the zoom starts 0.1 s before it ends, dropping
        // three octaves from 1500 to 187.5 Hz. A 3 Hz ring is too slow to hear as pitch, so it
        // throbs, six swells a second, matching the tremolo rate.
        yield return new VoiceRecipe("Flying Saucer", 3.2, 148,
        [
            Tone(Waveform.Sine, 700, 0, 2.5)
                .Glide((0, 0), (0.3, 7), (0.5, -3), (0.8, 12), (1, 5)).Vibrato(7, 0.8).Fm(0.5, 0.1)
                .Shape((0, 0), (0.15, 1), (0.9, 1), (1, 0)),
            Tone(Waveform.Saw, 90, 0, 3.2).Ring(3).LowPass(800).Tremolo(6, 0.6).Gain(0.4),
            Tone(Waveform.Square, 1500, 2.4, 0.8).Glide((0, 0), (1, -36)).LowPass(4000).Gain(0.5),
        ]).Crush(10, 1).Describe("a wobbly theremin tune (sine 700 Hz, wide vibrato) over a throbbing engine, then a landing zoom down");
    }
}
