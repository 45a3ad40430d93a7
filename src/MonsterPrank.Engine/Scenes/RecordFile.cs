namespace MonsterPrank.Engine.Scenes;

/// <summary>One record file read before its scene was built: its path inside the content folder and its text.</summary>
public readonly record struct RecordFile(string Path, string Text);
