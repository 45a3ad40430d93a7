using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using MonsterPrank.Desktop.Rendering;
using MonsterPrank.Engine.InputSystem;
using Raylib_cs;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>
/// Turns the window's mouse and keys into the engine's input events, in reference coordinates (y up) of the
/// letterboxed area. Keys the host itself handles (F8, F9, F10, F11, + and −) reach the engine too, and so do the
/// characters typed and the files dropped on the window.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] _keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Equal, Key.Plus),
        (KeyboardKey.KpAdd, Key.Plus),
        (KeyboardKey.Minus, Key.Minus),
        (KeyboardKey.KpSubtract, Key.Minus),
        (KeyboardKey.F8, Key.F8),
        (KeyboardKey.F9, Key.F9),
        (KeyboardKey.F10, Key.F10),
        (KeyboardKey.F11, Key.F11),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
    ];

    private readonly InputState _input;
    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>Feeds <paramref name="input"/>.</summary>
    public WindowInput(InputState input)
    {
        _input = input;
    }

    /// <summary>The engine key of a Raylib key, if the app reads it.</summary>
    public static Key? Map(KeyboardKey key)
    {
        foreach (var (raylib, engine) in _keys)
        {
            if (raylib == key)
            {
                return engine;
            }
        }

        return null;
    }

    /// <summary>Where a window pixel lands on the reference screen.</summary>
    public static Vector2 ToReference(Vector2 window, Letterbox area) =>
        area.IsEmpty ? Vector2.Zero : new Vector2((window.X - area.X) / area.Scale, Letterbox.ReferenceHeight - ((window.Y - area.Y) / area.Scale));

    /// <summary>Queues this frame's pointer movement, presses, releases and wheel turns; returns the pointer in reference units.</summary>
    public Vector2 PollPointer(Letterbox area)
    {
        var pointer = ToReference(Raylib.GetMousePosition(), area);
        if (pointer != _lastPointer)
        {
            _input.Queue(new InputEvent(InputEventKind.PointerMove, pointer));
            _lastPointer = pointer;
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _input.Queue(new InputEvent(InputEventKind.PointerDown, pointer));
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            _input.Queue(new InputEvent(InputEventKind.PointerUp, pointer));
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            _input.Queue(new InputEvent(InputEventKind.Scroll, pointer, wheel));
        }

        return pointer;
    }

    /// <summary>Queues the characters typed since the last frame, as the keyboard's layout gives them.</summary>
    public void PollTyping()
    {
        Span<char> units = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(codepoint))
            {
                var count = new Rune(codepoint).EncodeToUtf16(units);
                for (var i = 0; i < count; i++)
                {
                    _input.Queue(new InputEvent(InputEventKind.Character, _lastPointer, Character: units[i]));
                }
            }
        }
    }

    /// <summary>Queues the files dropped on the window since the last frame, by their full paths.</summary>
    public unsafe void PollDrops()
    {
        if (!Raylib.IsFileDropped())
        {
            return;
        }

        var dropped = Raylib.LoadDroppedFiles();
        try
        {
            var paths = new List<string>((int)dropped.Count);
            for (var i = 0; i < dropped.Count; i++)
            {
                if (Marshal.PtrToStringUTF8((IntPtr)dropped.Paths[i]) is { } path)
                {
                    paths.Add(path);
                }
            }

            _input.QueueDrop(paths);
        }
        finally
        {
            Raylib.UnloadDroppedFiles(dropped);
        }
    }

    /// <summary>Queues a key press taken from the window's key queue.</summary>
    public void KeyPressed(Key key) => _input.Queue(new InputEvent(InputEventKind.KeyDown, _lastPointer, Key: key));

    /// <summary>Queues the releases of the keys the app reads.</summary>
    public void PollKeyReleases()
    {
        foreach (var (raylib, engine) in _keys)
        {
            if (Raylib.IsKeyReleased(raylib))
            {
                _input.Queue(new InputEvent(InputEventKind.KeyUp, _lastPointer, Key: engine));
            }
        }
    }
}
