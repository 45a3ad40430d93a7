namespace MonsterPrank.Engine.Resources;

/// <summary>A record file that was skipped, and why.</summary>
/// <param name="Path">The file's path inside the content folder.</param>
/// <param name="Reason">What is wrong with it, on one line.</param>
public sealed record RecordProblem(string Path, string Reason);
