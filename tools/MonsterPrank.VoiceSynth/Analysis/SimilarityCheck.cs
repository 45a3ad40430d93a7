namespace MonsterPrank.VoiceSynth.Analysis;

/// <summary>Compares every pair of voices, most alike first, so that near-copies are caught before they ship.</summary>
internal static class SimilarityCheck
{
    /// <summary>Overall similarity at or above which two voices count as near-copies.</summary>
    public const double NearCopyThreshold = 0.95;

    /// <summary>Every pair of <paramref name="profiles"/> (name, profile), the most alike first.</summary>
    public static IReadOnlyList<VoicePair> RankPairs(IReadOnlyList<(string Name, SoundProfile Profile)> profiles)
    {
        var pairs = new List<VoicePair>();
        for (var i = 0; i < profiles.Count; i++)
        {
            for (var j = i + 1; j < profiles.Count; j++)
            {
                pairs.Add(new VoicePair(profiles[i].Name, profiles[j].Name, Similarity.Between(profiles[i].Profile, profiles[j].Profile)));
            }
        }

        return [.. pairs.OrderByDescending(pair => pair.Similarity.Overall).ThenBy(pair => pair.First, StringComparer.Ordinal)];
    }

    /// <summary>The pairs of <paramref name="ranked"/> alike enough to count as near-copies.</summary>
    public static IReadOnlyList<VoicePair> NearCopies(IReadOnlyList<VoicePair> ranked) =>
        [.. ranked.TakeWhile(pair => pair.Similarity.Overall >= NearCopyThreshold)];
}
