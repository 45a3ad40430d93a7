using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace MonsterPrank.Engine.Async;

/// <summary>
/// Builds <see cref="Awaitable"/> routines. The state machine is boxed once, at its first await, and its
/// resume delegate is reused for every later await, so a routine that loops over waits does not allocate.
/// </summary>
public struct AwaitableMethodBuilder
{
    private Awaitable? _task;
    private Action? _moveNext;

    /// <summary>The routine's awaitable.</summary>
    public Awaitable Task => _task ??= new Awaitable();

    /// <summary>Creates a builder.</summary>
    public static AwaitableMethodBuilder Create() => default;

    /// <summary>Runs the routine up to its first await.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "The compiler calls the builder's methods on an instance.")]
    public readonly void Start<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    /// <summary>Not used: the builder boxes the state machine itself.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "The compiler calls the builder's methods on an instance.")]
    public readonly void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    /// <summary>Marks the routine finished.</summary>
    public void SetResult() => Task.Complete(null);

    /// <summary>Marks the routine failed.</summary>
    public void SetException(Exception exception) => Task.Complete(exception);

    /// <summary>Registers the resume of the state machine with an awaiter.</summary>
    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine => awaiter.OnCompleted(GetMoveNext(ref stateMachine));

    /// <summary>Registers the resume of the state machine with an awaiter.</summary>
    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine => awaiter.UnsafeOnCompleted(GetMoveNext(ref stateMachine));

    private Action GetMoveNext<TStateMachine>(ref TStateMachine stateMachine)
        where TStateMachine : IAsyncStateMachine
    {
        if (_moveNext is not null)
        {
            return _moveNext;
        }

        _ = Task;
        var box = new StateMachineBox<TStateMachine>();
        _moveNext = box.MoveNext;
        box.StateMachine = stateMachine;
        return box.MoveNext;
    }

    private sealed class StateMachineBox<TStateMachine>
        where TStateMachine : IAsyncStateMachine
    {
        public StateMachineBox()
        {
            MoveNext = Run;
        }

        public TStateMachine? StateMachine;

        public Action MoveNext { get; }

        private void Run() => StateMachine!.MoveNext();
    }
}
