namespace MonsterPrank.Platform.Bridge;

/// <summary>A bridge class reached by name, for its static methods and fields.</summary>
public sealed class BridgeClass
{
    private readonly IBridgeClassHandler _handler;

    /// <summary>Looks up <paramref name="className"/> in the installed platform services.</summary>
    /// <exception cref="BridgeException">The class is unknown.</exception>
    public BridgeClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        ClassName = className;
        _handler = BridgeRegistry.OfCurrentServices().Find(className);
    }

    /// <summary>The name of the class.</summary>
    public string ClassName { get; }

    /// <summary>Calls the static <paramref name="method"/> and drops its result.</summary>
    /// <exception cref="BridgeException">The method is unknown or does not take the arguments.</exception>
    public void CallStatic(string method, params object?[] args) => Invoke(method, args);

    /// <summary>Calls the static <paramref name="method"/> and returns its result as <typeparamref name="T"/>.</summary>
    /// <exception cref="BridgeException">The method is unknown, does not take the arguments or returns another type.</exception>
    public T CallStatic<T>(string method, params object?[] args) => BridgeResult.As<T>(Invoke(method, args), $"{ClassName}.{method}");

    /// <summary>Reads the static field <paramref name="field"/> as <typeparamref name="T"/>.</summary>
    /// <exception cref="BridgeException">The field is unknown or holds another type.</exception>
    public T GetStatic<T>(string field)
    {
        ArgumentNullException.ThrowIfNull(field);
        return BridgeResult.As<T>(_handler.GetStatic(field), $"{ClassName}.{field}");
    }

    private object? Invoke(string method, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(method);
        return _handler.CallStatic(method, BridgeResult.Arguments(args));
    }
}
