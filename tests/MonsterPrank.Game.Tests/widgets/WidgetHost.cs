using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Widgets;

/// <summary>A headless host with a canvas, a 50 ms step, the log kept, and pointer presses and releases at reference points.</summary>
internal sealed class WidgetHost : IDisposable
{
    public const double Step = 0.05;

    public WidgetHost()
    {
        Host.Log.Written += Lines.Add;
        Canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
    }

    public HeadlessHost Host { get; } = new(stepSeconds: Step);

    public ScreenObject Canvas { get; }

    public List<LogEntry> Lines { get; } = [];

    /// <summary>A rectangle on the canvas centred at <paramref name="centre"/>, with an image the pointer can hit.</summary>
    public Image Picture(string name, Vector2 centre, Vector2 size)
    {
        var rect = UIObjects.Create(name, Canvas).Place(Vector2.Zero, centre - (size / 2), size);
        return rect.ScreenObject.AddComponent<Image>();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> (a whole number of steps).</summary>
    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Step));

    /// <summary>Presses the pointer at <paramref name="point"/> in the next frame, and runs it.</summary>
    public void Press(Vector2 point)
    {
        Host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerMove, point));
        Host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerDown, point));
        Host.RunFrames(1);
    }

    /// <summary>Releases the pointer at <paramref name="point"/> in the next frame, and runs it.</summary>
    public void Release(Vector2 point)
    {
        Host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerUp, point));
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
