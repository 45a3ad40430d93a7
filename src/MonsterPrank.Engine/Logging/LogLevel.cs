namespace MonsterPrank.Engine.Logging;

/// <summary>The three levels of the engine log.</summary>
public enum LogLevel
{
    /// <summary>Information.</summary>
    Info,

    /// <summary>Something unexpected that the app goes on after.</summary>
    Warning,

    /// <summary>A failure.</summary>
    Error,
}
