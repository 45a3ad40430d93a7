namespace MonsterPrank.Engine.Logging;

/// <summary>Writes to the log of the running engine (to standard output when none runs).</summary>
public static class Log
{
    private static readonly EngineLog _fallback = new(Console.Out, () => DateTime.Now);

    /// <summary>The log that the calls below write to.</summary>
    public static EngineLog Current => GameEngine.Current?.Log ?? _fallback;

    /// <summary>Writes an information line.</summary>
    public static void Info(string text) => Current.Info(text);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string text) => Current.Warning(text);

    /// <summary>Writes an error line.</summary>
    public static void Error(string text) => Current.Error(text);
}
