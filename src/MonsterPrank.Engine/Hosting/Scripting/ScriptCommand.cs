using System.Numerics;
using MonsterPrank.Engine.InputSystem;

namespace MonsterPrank.Engine.Hosting.Scripting;

/// <summary>
/// One line of an input script, read. Points are on the reference screen in the engine's terms (y up); only the
/// values the kind uses are set.
/// </summary>
/// <param name="Line">The line's number in the script, from 1.</param>
/// <param name="Kind">What the line does.</param>
/// <param name="Text">The line as written, without its comment.</param>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind, string Text)
{
    /// <summary>Seconds of a wait or of a drag.</summary>
    public double Seconds { get; init; }

    /// <summary>The point of a tap, or where a drag starts.</summary>
    public Vector2 From { get; init; }

    /// <summary>Where a drag ends.</summary>
    public Vector2 To { get; init; }

    /// <summary>The key of a key press.</summary>
    public Key Key { get; init; }

    /// <summary>Wheel turns of a scroll: positive away from the user, as a mouse wheel reports them.</summary>
    public float Amount { get; init; }

    /// <summary>The file of a screenshot.</summary>
    public string Path { get; init; } = "";

    /// <summary>The files of a drop, as written (a relative path is taken from the working folder when the line runs).</summary>
    public IReadOnlyList<string> Files { get; init; } = [];
}
