namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>
/// A bridge class answered in code. Everything it does not override is unknown and raises a
/// <see cref="BridgeException"/> that names the class and the member.
/// </summary>
internal abstract class BridgeStandIn : IBridgeClassHandler
{
    protected BridgeStandIn(string className)
    {
        ClassName = className;
    }

    /// <summary>The class this stand-in answers.</summary>
    public string ClassName { get; }

    public virtual object Construct(object?[] args) =>
        throw new BridgeException($"The bridge class {ClassName} has no constructor taking {args.Length} argument(s).");

    public virtual object? CallMethod(BridgeObject target, string method, object?[] args) => throw UnknownMethod(method, args);

    public virtual object? GetField(BridgeObject target, string field) =>
        throw new BridgeException($"The bridge class {ClassName} has no field {field}.");

    public virtual object? CallStatic(string method, object?[] args) => throw UnknownMethod(method, args);

    public virtual object? GetStatic(string field) =>
        throw new BridgeException($"The bridge class {ClassName} has no static field {field}.");

    /// <summary>The error for a method this class does not have with that many arguments.</summary>
    protected BridgeException UnknownMethod(string method, object?[] args) =>
        new($"The bridge class {ClassName} has no method {method} taking {args.Length} argument(s).");

    /// <summary>The argument at <paramref name="index"/> as <typeparamref name="T"/>, or the error naming the method.</summary>
    protected T Argument<T>(object?[] args, int index, string method) =>
        args[index] is T value
            ? value
            : throw new BridgeException($"{ClassName}.{method} takes a {typeof(T).Name} as argument {index + 1}.");
}
