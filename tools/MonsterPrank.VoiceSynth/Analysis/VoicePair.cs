namespace MonsterPrank.VoiceSynth.Analysis;

/// <summary>Two voices and how alike they are.</summary>
internal readonly record struct VoicePair(string First, string Second, Similarity Similarity);
