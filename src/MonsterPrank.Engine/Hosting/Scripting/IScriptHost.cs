using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Hosting.Scripting;

/// <summary>What an input script drives: the engine's input, and the few things of the host a person can do to a phone.</summary>
public interface IScriptHost
{
    /// <summary>The input the script's pointer, wheel and key events are queued on.</summary>
    InputState Input { get; }

    /// <summary>The log the script reports its steps on.</summary>
    EngineLog Log { get; }

    /// <summary>Does what the host itself does on <paramref name="key"/> (for example the volume keys); the app gets the key from <see cref="Input"/>.</summary>
    void KeyPressed(Key key);

    /// <summary>Sends the app to the background.</summary>
    void GoToBackground();

    /// <summary>Brings the app back to the foreground.</summary>
    void ReturnToForeground();

    /// <summary>Switches the network off (true) or on (false).</summary>
    void SetOffline(bool offline);

    /// <summary>Shakes the phone.</summary>
    void Shake();

    /// <summary>Saves what the window shows, once the current frame is drawn, to <paramref name="path"/> as a PNG.</summary>
    void Screenshot(string path);
}
