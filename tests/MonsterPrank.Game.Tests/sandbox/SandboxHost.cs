using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Sandbox;

/// <summary>The widget page on a headless host (50 ms frames), with what it drew in the last frame and where its objects are.</summary>
internal sealed class SandboxHost : IDisposable
{
    public const double Step = 0.05;

    public SandboxHost()
    {
        Host.Log.Written += Lines.Add;
        MonsterPrankApp.Start(Host, new AppOptions { Sandbox = "widgets" });
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; } = new(stepSeconds: Step);

    public List<LogEntry> Lines { get; } = [];

    public DrawCommand[] Commands => Host.Engine.UI.DrawList.Commands.ToArray();

    public ScreenObject Find(string path) =>
        Host.Engine.Scenes.Active?.Find(path) ?? throw new InvalidOperationException($"The page has no {path}.");

    public T Get<T>(string path)
        where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}.");

    /// <summary>The centre of an object's rectangle on the reference screen, as last laid out.</summary>
    public static Vector2 Centre(ScreenObject screenObject)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        (screenObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{screenObject} has no rectangle.")).GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    public Vector2 Centre(string path) => Centre(Find(path));

    /// <summary>Taps the centre of the object at <paramref name="path"/> and runs the frame that delivers it.</summary>
    public void Tap(string path) => TapAt(Centre(path));

    public void TapAt(Vector2 point)
    {
        Host.Tap(point);
        Host.RunFrames(1);
    }

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Step));

    /// <summary>The last frame's quads of the texture named <paramref name="texture"/>, in drawing order.</summary>
    public DrawCommand[] Quads(string texture) =>
        [.. Commands.Where(c => c.Kind == DrawKind.Quad && c.Texture?.Name == texture)];

    public string[] Texts() => [.. Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!)];

    public static Vector2 Middle(DrawCommand quad) => (quad.BottomLeft + quad.TopRight) / 2;

    public void Dispose() => Host.Dispose();
}
