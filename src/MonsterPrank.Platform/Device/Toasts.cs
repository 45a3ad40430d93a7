using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Threading;

namespace MonsterPrank.Platform.Device;

/// <summary>
/// The phone's short system messages, as the stand-ins raise them where a phone would show something of its own (a
/// settings screen it opens, a share sheet's outcome); the desktop draws each one for a moment. Each is logged with the
/// tag "DEVICE:". Safe to call from any thread.
/// </summary>
public sealed class Toasts
{
    private readonly EngineLog _log;
    private readonly LockedValue<string?> _last = new(null);

    internal Toasts(EngineLog log)
    {
        _log = log;
    }

    /// <summary>Raised with each message as it is shown.</summary>
    public event Action<string>? Shown;

    /// <summary>The last message shown, if any.</summary>
    public string? Last => _last.Value;

    /// <summary>Shows <paramref name="text"/>.</summary>
    public void Show(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        _last.Set(text);
        _log.Info($"DEVICE: toast \"{text}\"");
        Shown?.Invoke(text);
    }
}
