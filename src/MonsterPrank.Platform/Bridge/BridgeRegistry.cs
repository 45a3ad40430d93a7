using System.Collections.Concurrent;

namespace MonsterPrank.Platform.Bridge;

/// <summary>The classes known to the bridge, each answered by its handler. Safe to use from any thread.</summary>
public sealed class BridgeRegistry
{
    private readonly ConcurrentDictionary<string, IBridgeClassHandler> _classes = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="className"/> answered by <paramref name="handler"/>. A class is registered once.</summary>
    public void Register(string className, IBridgeClassHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(handler);
        if (!_classes.TryAdd(className, handler))
        {
            throw new ArgumentException($"The bridge class {className} is already registered.", nameof(className));
        }
    }

    /// <summary>A bridge object of <paramref name="className"/> around a stand-in object its handler already made.</summary>
    internal BridgeObject Wrap(string className, object instance) => new(className, Find(className), instance);

    /// <summary>The handler of <paramref name="className"/>.</summary>
    /// <exception cref="BridgeException">The class is not registered.</exception>
    internal IBridgeClassHandler Find(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        return _classes.TryGetValue(className, out var handler)
            ? handler
            : throw new BridgeException($"The bridge has no class {className}.");
    }

    /// <summary>The registry of the installed platform services.</summary>
    internal static BridgeRegistry OfCurrentServices() =>
        PlatformServices.Current?.Bridge
        ?? throw new InvalidOperationException("No platform services are installed, so the bridge cannot be reached.");
}
