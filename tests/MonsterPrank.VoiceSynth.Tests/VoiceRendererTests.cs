/*
 * Renders shipped recipes and checks two promises of the renderer: output depends only on the
 * recipe, seed included, and every voice tested lands at the catalogue loudness without passing
 * the true-peak ceiling.
 */
using MonsterPrank.Engine.Audio;
using MonsterPrank.VoiceSynth.Synthesis;

namespace MonsterPrank.VoiceSynth.Tests;

public sealed class VoiceRendererTests
{
    [Fact]
    public void The_same_recipe_gives_the_same_samples_and_another_seed_does_not()
    {
        var recipe = Voices.Named("Swamp Troll");

        var first = VoiceRenderer.Render(recipe);
        var second = VoiceRenderer.Render(recipe);
        var reseeded = VoiceRenderer.Render(recipe with { Seed = recipe.Seed + 1 });

        Assert.Equal(first, second);
        // The seed may change the sample values but not the length of the sound.
        Assert.Equal(first.Length, reseeded.Length);
        Assert.NotEqual(first, reseeded);
    }

    [Theory]
    [InlineData("Ogre")]
    [InlineData("Shark")]
    [InlineData("Pixel Monster")]
    [InlineData("Mosquito")]
    public void A_voice_is_mastered_to_the_catalogue_loudness_under_the_ceiling(string monster)
    {
        var samples = VoiceRenderer.Render(Voices.Named(monster));

        // Dividing by 32768 maps 16-bit samples into -1 up to just below 1, the float form the
        // meter is given.
        var reading = LoudnessMeter.Measure(Array.ConvertAll(samples, s => s / 32768f), 1, VoiceRenderer.SampleRate);

        Assert.InRange(reading.IntegratedLufs, LoudnessNormaliser.CatalogueTargetLufs - 0.2, LoudnessNormaliser.CatalogueTargetLufs + 0.2);
        // Loudness has a window of 0.2 either way, but the peak has only an upper limit.
        Assert.True(reading.TruePeakDbtp <= LoudnessNormaliser.TruePeakCeilingDbtp, $"{monster}: true peak {reading.TruePeakDbtp:0.00} dBTP");
    }
}
