using System.Collections;
using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Routines;

/// <summary>
/// A frame-driven routine: an iterator owned by a component, stepped by the frame loop at its waits.
/// It stops when it ends, when asked, or when its owner is destroyed or its object deactivated.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The component that owns this routine.</summary>
    public Component Owner { get; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal WaitKind Kind { get; set; }

    internal long EligibleFrame { get; set; }

    internal double Deadline { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Awaited { get; set; }

    internal Stack<IEnumerator> Stack => _stack;

    /// <summary>Stops the routine where it stands; it never resumes.</summary>
    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        Condition = null;
        Awaited = null;
    }
}
