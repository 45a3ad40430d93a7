namespace MonsterPrank.Engine.Resources;

/// <summary>A file that a record names by its path inside the content folder, and what is wrong with it, if anything.</summary>
/// <param name="Path">The path as the record gives it.</param>
/// <param name="Problem">Why the file cannot be used (a placeholder stands in), or none when it loaded.</param>
public sealed record ContentReference(string Path, string? Problem);
