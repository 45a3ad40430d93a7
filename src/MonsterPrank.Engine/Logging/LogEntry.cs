namespace MonsterPrank.Engine.Logging;

/// <summary>One line of the engine log: when, how serious, and the text exactly as the caller gave it.</summary>
public readonly record struct LogEntry(DateTime LocalTime, LogLevel Level, string Text);
