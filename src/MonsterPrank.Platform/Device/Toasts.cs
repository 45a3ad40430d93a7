using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Device;

/// <summary>
/// The phone's short system messages, as the stand-ins raise them where a phone would show something of its own (a
/// settings screen it opens, a share sheet's outcome); the desktop draws each one for a moment. Each is logged with the
/// tag "DEVICE:". Safe to call from any thread.
/// </summary>
public sealed class Toasts
{
    private readonly EngineLog _log;
    private readonly Lock _gate = new();
    private string? _last;

    internal Toasts(EngineLog log)
    {
        _log = log;
    }

    /// <summary>Raised with each message as it is shown.</summary>
    public event Action<string>? Shown;

    /// <summary>The last message shown, if any.</summary>
    public string? Last
    {
        get
        {
            lock (_gate)
            {
                return _last;
            }
        }
    }

    /// <summary>Shows <paramref name="text"/>.</summary>
    public void Show(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        lock (_gate)
        {
            _last = text;
        }

        _log.Info($"DEVICE: toast \"{text}\"");
        Shown?.Invoke(text);
    }
}
