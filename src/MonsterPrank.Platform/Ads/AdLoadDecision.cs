namespace MonsterPrank.Platform.Ads;

/// <summary>What one load will do: fill or not, after how long on the host clock.</summary>
internal readonly record struct AdLoadDecision(bool Fills, TimeSpan Delay);
