namespace MonsterPrank.Platform.Ads;

/// <summary>A queued show outcome: whether it fails, and what it earns (the dice decide when none).</summary>
internal readonly record struct ScriptedShow(bool Fails, double? Revenue);
