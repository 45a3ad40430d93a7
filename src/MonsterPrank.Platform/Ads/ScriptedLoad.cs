namespace MonsterPrank.Platform.Ads;

/// <summary>A queued load outcome: whether it fills, and after how long (the profile's dice decide when none).</summary>
internal readonly record struct ScriptedLoad(bool Fills, TimeSpan? Delay);
