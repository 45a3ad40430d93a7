using System.Numerics;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;

namespace MonsterPrank.Engine.Tests.Widgets;

/// <summary>Queues pointer presses, moves, releases and wheel turns on a headless host, one frame per step.</summary>
internal static class PointerScript
{
    public static void Press(HeadlessHost host, Vector2 point)
    {
        host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerMove, point));
        host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerDown, point));
        host.RunFrames(1);
    }

    public static void MoveTo(HeadlessHost host, Vector2 point)
    {
        host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerMove, point));
        host.RunFrames(1);
    }

    public static void Release(HeadlessHost host, Vector2 point)
    {
        host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerUp, point));
        host.RunFrames(1);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases there.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps)
    {
        Press(host, from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(host, Vector2.Lerp(from, to, (float)i / steps));
        }

        Release(host, to);
    }

    public static void Wheel(HeadlessHost host, Vector2 point, float notches)
    {
        host.Engine.Input.Queue(new InputEvent(InputEventKind.Scroll, point, Scroll: notches));
        host.RunFrames(1);
    }
}
