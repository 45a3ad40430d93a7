using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Scripting;

/// <summary>
/// What an input script drives on either host: the engine's input, the trips to the background, and the phone's
/// stand-ins (network, shake, media volume) as the window's keys drive them. Screenshots go to <c>screenshot</c>.
/// </summary>
public sealed class ScriptedHost : IScriptHost
{
    private readonly Host _host;
    private readonly Action<string> _screenshot;

    /// <summary>Drives <paramref name="host"/>; <paramref name="screenshot"/> captures a picture or says why it cannot.</summary>
    public ScriptedHost(Host host, Action<string> screenshot)
    {
        _host = host;
        _screenshot = screenshot;
    }

    /// <inheritdoc />
    public InputState Input => _host.Engine.Input;

    /// <inheritdoc />
    public EngineLog Log => _host.Log;

    /// <inheritdoc />
    public void KeyPressed(Key key)
    {
        var volume = PlatformServices.Current?.Device.MediaVolume;
        if (key == Key.Plus)
        {
            volume?.Up();
        }
        else if (key == Key.Minus)
        {
            volume?.Down();
        }
    }

    /// <inheritdoc />
    public void GoToBackground() => _host.GoToBackground();

    /// <inheritdoc />
    public void ReturnToForeground() => _host.ReturnToForeground();

    /// <inheritdoc />
    public void SetOffline(bool offline)
    {
        if (PlatformServices.Current is { } services)
        {
            services.Network.Offline = offline;
        }
    }

    /// <inheritdoc />
    public void Shake() => PlatformServices.Current?.Device.Shake.Shake();

    /// <inheritdoc />
    public void Screenshot(string path) => _screenshot(path);
}
