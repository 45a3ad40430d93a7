namespace MonsterPrank.Platform.Ads;

/// <summary>What one show will do: fail or not, and what it earns in the currency's units.</summary>
internal readonly record struct AdShowDecision(bool Fails, double Revenue);
