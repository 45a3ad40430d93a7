namespace MonsterPrank.Platform.Bridge;

/// <summary>An instance of a bridge class, made and answered by the class's stand-in, reached by method and field names.</summary>
public sealed class BridgeObject
{
    private readonly IBridgeClassHandler _handler;

    /// <summary>Creates an instance of <paramref name="className"/> with the constructor arguments <paramref name="args"/>.</summary>
    /// <exception cref="BridgeException">The class or the constructor is unknown.</exception>
    public BridgeObject(string className, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(className);
        ClassName = className;
        _handler = BridgeRegistry.OfCurrentServices().Find(className);
        Instance = _handler.Construct(BridgeResult.Arguments(args));
    }

    internal BridgeObject(string className, IBridgeClassHandler handler, object instance)
    {
        ClassName = className;
        _handler = handler;
        Instance = instance;
    }

    /// <summary>The name of the object's class.</summary>
    public string ClassName { get; }

    /// <summary>The stand-in's own object behind this instance.</summary>
    public object Instance { get; }

    /// <summary>Calls <paramref name="method"/> and drops its result.</summary>
    /// <exception cref="BridgeException">The method is unknown or does not take the arguments.</exception>
    public void Call(string method, params object?[] args) => Invoke(method, args);

    /// <summary>Calls <paramref name="method"/> and returns its result as <typeparamref name="T"/>.</summary>
    /// <exception cref="BridgeException">The method is unknown, does not take the arguments or returns another type.</exception>
    public T Call<T>(string method, params object?[] args) => BridgeResult.As<T>(Invoke(method, args), $"{ClassName}.{method}");

    /// <summary>Reads the field <paramref name="field"/> as <typeparamref name="T"/>.</summary>
    /// <exception cref="BridgeException">The field is unknown or holds another type.</exception>
    public T Get<T>(string field)
    {
        ArgumentNullException.ThrowIfNull(field);
        return BridgeResult.As<T>(_handler.GetField(this, field), $"{ClassName}.{field}");
    }

    private object? Invoke(string method, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(method);
        return _handler.CallMethod(this, method, BridgeResult.Arguments(args));
    }
}
