using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace MonsterPrank.Engine.Async;

/// <summary>
/// An awaitable routine: the result of an <c>async Awaitable</c> method. Its awaits resume on the main loop,
/// it belongs to nobody and runs to its end; an exception that nobody awaits is logged as an unhandled error.
/// </summary>
[AsyncMethodBuilder(typeof(AwaitableMethodBuilder))]
public sealed class Awaitable
{
    private Action? _continuation;
    private ExceptionDispatchInfo? _error;

    /// <summary>True once the routine has finished, normally or with an error.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>True when the routine ended with an error.</summary>
    public bool IsFaulted => _error is not null;

    /// <summary>Lets another awaitable routine wait for this one.</summary>
    public Awaiter GetAwaiter() => new(this);

    internal void Complete(Exception? error)
    {
        if (IsCompleted)
        {
            return;
        }

        IsCompleted = true;
        if (error is not null)
        {
            _error = ExceptionDispatchInfo.Capture(error);
            if (_continuation is null)
            {
                Logging.Log.Error($"Unhandled error in an awaitable routine: {error}");
            }
        }

        var continuation = _continuation;
        _continuation = null;
        continuation?.Invoke();
    }

    /// <summary>Waits for an <see cref="Awaitable"/> to finish.</summary>
    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly Awaitable _awaitable;

        internal Awaiter(Awaitable awaitable)
        {
            _awaitable = awaitable;
        }

        /// <summary>True when the awaited routine has finished.</summary>
        public bool IsCompleted => _awaitable.IsCompleted;

        /// <summary>Rethrows the awaited routine's error, if any.</summary>
        public void GetResult() => _awaitable._error?.Throw();

        /// <inheritdoc />
        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        /// <inheritdoc />
        public void UnsafeOnCompleted(Action continuation)
        {
            if (_awaitable.IsCompleted)
            {
                continuation();
                return;
            }

            _awaitable._continuation += continuation;
        }
    }
}
