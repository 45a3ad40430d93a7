namespace MonsterPrank.Platform.Bridge;

/// <summary>
/// Answers the bridge calls made on one class name. Unknown constructors, methods and fields raise
/// <see cref="BridgeException"/>. Calls may come from any thread.
/// </summary>
public interface IBridgeClassHandler
{
    /// <summary>Creates the stand-in's own object behind a new instance, from the constructor arguments.</summary>
    object Construct(object?[] args);

    /// <summary>Calls <paramref name="method"/> on <paramref name="target"/>, an instance of this class; returns its result (null for none).</summary>
    object? CallMethod(BridgeObject target, string method, object?[] args);

    /// <summary>Reads the field <paramref name="field"/> of <paramref name="target"/>, an instance of this class.</summary>
    object? GetField(BridgeObject target, string field);

    /// <summary>Calls the static <paramref name="method"/>; returns its result (null for none).</summary>
    object? CallStatic(string method, object?[] args);

    /// <summary>Reads the static <paramref name="field"/>.</summary>
    object? GetStatic(string field);
}
