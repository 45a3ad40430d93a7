namespace MonsterPrank.Engine.Threading;

/// <summary>
/// One value that several threads read and write under a lock of its own. A change reports whether the value
/// really changed, so the owner can raise its own event outside the lock, on the thread that changed it.
/// </summary>
public sealed class LockedValue<T>
{
    private readonly Lock _gate = new();
    private T _value;

    /// <summary>A value that starts as <paramref name="initial"/>.</summary>
    public LockedValue(T initial)
    {
        _value = initial;
    }

    /// <summary>The value now.</summary>
    public T Value
    {
        get
        {
            lock (_gate)
            {
                return _value;
            }
        }
    }

    /// <summary>Sets the value; true when it differs from the one before.</summary>
    public bool Set(T value) => Change(static (_, given) => given, value, out _);

    /// <summary>
    /// Replaces the value with what <paramref name="next"/> makes of it, under the lock, so that state kept with the
    /// value can change with it; true, with the new value in <paramref name="value"/>, when it differs from the one before.
    /// </summary>
    public bool Change(Func<T, T> next, out T value) => Change(static (current, make) => make(current), next, out value);

    /// <summary>
    /// As <see cref="Change(Func{T, T}, out T)"/>, with <paramref name="argument"/> handed to <paramref name="next"/>, so
    /// that a static function can make the new value without a closure.
    /// </summary>
    public bool Change<TArgument>(Func<T, TArgument, T> next, TArgument argument, out T value)
    {
        ArgumentNullException.ThrowIfNull(next);
        lock (_gate)
        {
            value = next(_value, argument);
            if (EqualityComparer<T>.Default.Equals(value, _value))
            {
                return false;
            }

            _value = value;
            return true;
        }
    }
}
