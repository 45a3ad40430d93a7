using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Hosting.Scripting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Tests.Scripting;

/// <summary>A headless host under a script: input reaches its engine, and every host operation is written down in order.</summary>
internal sealed class ScriptHostRecorder : IScriptHost, IDisposable
{
    public HeadlessHost Host { get; } = new(stepSeconds: 0.1);

    public List<string> Calls { get; } = [];

    public InputState Input => Host.Engine.Input;

    public EngineLog Log => Host.Log;

    public void KeyPressed(Key key) => Calls.Add("key " + key);

    public void GoToBackground() => Calls.Add("background");

    public void ReturnToForeground() => Calls.Add("foreground");

    public void SetOffline(bool offline) => Calls.Add(offline ? "offline" : "online");

    public void Shake() => Calls.Add("shake");

    public void Screenshot(string path) => Calls.Add("screenshot " + path);

    /// <summary>Plays the script's due lines at <paramref name="seconds"/>, runs one frame, and returns the events the frame took in.</summary>
    public List<InputEvent> FrameAt(InputScriptPlayer player, double seconds)
    {
        player.Update(seconds);
        Host.RunFrames(1);
        return [.. Input.FrameEvents];
    }

    public void Dispose() => Host.Dispose();
}
