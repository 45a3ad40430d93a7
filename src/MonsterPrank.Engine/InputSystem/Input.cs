using System.Numerics;

namespace MonsterPrank.Engine.InputSystem;

/// <summary>The running engine's input, for app code.</summary>
public static class Input
{
    private static InputState State => GameEngine.Current?.Input ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>The pointer on the reference screen.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>True in the frame in which the pointer was pressed.</summary>
    public static bool GetPointerDown() => State.PointerPressed;

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>True in the frame in which <paramref name="key"/> went down.</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    /// <summary>True in the frame in which <paramref name="key"/> went up.</summary>
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>The paths of the files dropped on the window in this frame.</summary>
    public static IReadOnlyList<string> DroppedFiles => State.DroppedFiles;

    /// <summary>This frame's events in the order they happened, typed characters among them.</summary>
    public static IReadOnlyList<InputEvent> FrameEvents => State.FrameEvents;

    /// <summary>The device's acceleration in units of standard gravity.</summary>
    public static Vector3 Acceleration => State.Acceleration;
}
