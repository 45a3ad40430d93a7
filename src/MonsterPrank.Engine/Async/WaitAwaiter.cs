using System.Runtime.CompilerServices;
using MonsterPrank.Engine.Routines;

namespace MonsterPrank.Engine.Async;

/// <summary>An await on the main loop: next frame, game or real seconds, a condition, or the end of the frame.</summary>
public readonly struct WaitAwaiter : ICriticalNotifyCompletion
{
    private readonly WaitKind _kind;
    private readonly double _seconds;
    private readonly Func<bool>? _condition;

    internal WaitAwaiter(WaitKind kind, double seconds, Func<bool>? condition)
    {
        _kind = kind;
        _seconds = seconds;
        _condition = condition;
    }

    /// <summary>Always false: even a zero wait resumes on a later step of the loop.</summary>
    public bool IsCompleted => false;

    /// <summary>Lets <c>await</c> use the wait directly.</summary>
    public WaitAwaiter GetAwaiter() => this;

    /// <summary>Nothing to return.</summary>
    public void GetResult()
    {
    }

    /// <inheritdoc />
    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    /// <inheritdoc />
    public void UnsafeOnCompleted(Action continuation)
    {
        var engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running to resume the wait.");
        engine.Awaits.Add(_kind, _seconds, _condition, continuation);
    }
}
