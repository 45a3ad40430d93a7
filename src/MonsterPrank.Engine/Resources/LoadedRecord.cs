namespace MonsterPrank.Engine.Resources;

/// <summary>One record read from its file.</summary>
/// <typeparam name="T">The record's type.</typeparam>
/// <param name="Path">The record file's path inside the content folder.</param>
/// <param name="Value">The record.</param>
/// <param name="References">The pictures the record names, in the order it names them.</param>
public sealed record LoadedRecord<T>(string Path, T Value, IReadOnlyList<ContentReference> References);
