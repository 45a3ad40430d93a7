namespace MonsterPrank.Engine.Hosting.Scripting;

/// <summary>A line of an input script that cannot be read; the message names the line.</summary>
public sealed class InputScriptException : Exception
{
    /// <summary>A problem on line <paramref name="line"/>.</summary>
    public InputScriptException(int line, string problem)
        : base($"line {line}: {problem}")
    {
        Line = line;
    }

    /// <summary>An empty problem, for serialisers.</summary>
    public InputScriptException()
    {
    }

    /// <summary>A problem with a message of its own.</summary>
    public InputScriptException(string message)
        : base(message)
    {
    }

    /// <summary>A problem with a message of its own and its cause.</summary>
    public InputScriptException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>The number of the line, from 1 (0 when the problem is not on one line).</summary>
    public int Line { get; }
}
