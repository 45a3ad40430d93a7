namespace MonsterPrank.Engine.Resources;

/// <summary>Every record of a type that one folder holds: those that loaded, in file order, and the files that were skipped.</summary>
/// <typeparam name="T">The records' type.</typeparam>
/// <param name="Records">The records that loaded, in ordinal file-name order.</param>
/// <param name="Problems">The files that were skipped, in the same order.</param>
public sealed record RecordSet<T>(IReadOnlyList<LoadedRecord<T>> Records, IReadOnlyList<RecordProblem> Problems);
