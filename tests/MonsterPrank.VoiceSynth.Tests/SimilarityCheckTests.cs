/*
 * Renders recipes to samples, profiles them and ranks the pairs, to check that the near-copy
 * threshold catches transposed voices and lets distinct ones through.
 */
using MonsterPrank.VoiceSynth.Analysis;
using MonsterPrank.VoiceSynth.Recipes;
using MonsterPrank.VoiceSynth.Synthesis;

namespace MonsterPrank.VoiceSynth.Tests;

public sealed class SimilarityCheckTests
{
    [Fact]
    public void Copies_sung_a_little_higher_are_near_copies_and_distinct_voices_pass()
    {
        var ghost = Voices.Named("Ghost");
        var ogre = Voices.Named("Ogre");
        // The copies are raised by 1 and 5 semitones, which multiplies their frequencies by about
        // 1.06 and 1.33.
        var voices = new[]
        {
            ghost, ogre, Voices.Named("Robot"), Voices.Named("Shark"), Voices.Named("Grizzly Bear"),
            Voices.Transposed(ghost, 1), Voices.Transposed(ogre, 5),
        };

        var ranked = SimilarityCheck.RankPairs([.. voices.Select(Profile)]);

        // Sorted by name, so the assertion does not depend on which copy scores higher.
        Assert.Equal(
            [("Ghost", "Ghost copy"), ("Ogre", "Ogre copy")],
            SimilarityCheck.NearCopies(ranked).Select(pair => (pair.First, pair.Second)).Order());
        // Seven voices form 21 pairs, and just the two planted ones may reach the threshold.
        Assert.Equal(2, ranked.Count(pair => pair.Similarity.Overall >= SimilarityCheck.NearCopyThreshold));
    }

    private static (string Name, SoundProfile Profile) Profile(VoiceRecipe recipe) =>
        (recipe.Name, SoundProfile.Of(VoiceRenderer.Render(recipe), VoiceRenderer.SampleRate));
}
