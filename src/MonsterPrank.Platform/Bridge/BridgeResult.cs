namespace MonsterPrank.Platform.Bridge;

/// <summary>Turns what a handler returned into the type the caller asked for.</summary>
internal static class BridgeResult
{
    /// <summary><paramref name="value"/> as <typeparamref name="T"/>; <paramref name="source"/> names the call in the error.</summary>
    public static T As<T>(object? value, string source)
    {
        if (value is T typed)
        {
            return typed;
        }

        if (value is null && default(T) is null)
        {
            return default!;
        }

        var actual = value is null ? "nothing" : value.GetType().Name;
        throw new BridgeException($"{source} returns {actual}, not {typeof(T).Name}.");
    }

    /// <summary>The arguments as given; a lone null stands for one null argument.</summary>
    public static object?[] Arguments(object?[]? args) => args ?? [null];
}
