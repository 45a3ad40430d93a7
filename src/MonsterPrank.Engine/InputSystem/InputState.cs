using System.Numerics;

namespace MonsterPrank.Engine.InputSystem;

/// <summary>
/// The pointer, the keys and the accelerometer. Hosts queue events between frames; the engine takes them in at the
/// start of a frame, so a press and a release queued together are both seen, in order.
/// </summary>
public sealed class InputState
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;
    private readonly Lock _gate = new();
    private readonly List<InputEvent> _queued = [];
    private readonly List<InputEvent> _frame = [];
    private readonly List<string> _queuedDrops = [];
    private readonly List<string> _frameDrops = [];
    private readonly bool[] _held = new bool[_keyCount];
    private readonly bool[] _down = new bool[_keyCount];
    private readonly bool[] _up = new bool[_keyCount];
    private Vector3 _acceleration = new(0, 0, -1);

    /// <summary>The pointer on the reference screen.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True while the pointer is pressed.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>True in the frame in which the pointer was pressed.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True in the frame in which the pointer was released.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel turns in this frame (positive away from the user).</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>The device's acceleration in units of standard gravity; at rest (0, 0, −1).</summary>
    public Vector3 Acceleration
    {
        get
        {
            lock (_gate)
            {
                return _acceleration;
            }
        }

        set
        {
            lock (_gate)
            {
                _acceleration = value;
            }
        }
    }

    /// <summary>The paths of the files dropped on the window in this frame, in the order they were given.</summary>
    public IReadOnlyList<string> DroppedFiles => _frameDrops;

    /// <summary>This frame's events in the order they happened.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _frame;

    /// <summary>Queues an event for the next frame; safe from any thread.</summary>
    public void Queue(in InputEvent inputEvent)
    {
        lock (_gate)
        {
            _queued.Add(inputEvent);
        }
    }

    /// <summary>Queues files dropped on the window for the next frame; safe from any thread.</summary>
    public void QueueDrop(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        lock (_gate)
        {
            _queuedDrops.AddRange(paths);
        }
    }

    /// <summary>
    /// While set, the key queries below report no key held, pressed or released: a view that takes the keys for itself
    /// (a full-screen ad) reads them from <see cref="FrameEvents"/> instead, and nothing underneath sees them.
    /// </summary>
    public bool KeysCaptured { get; set; }

    /// <summary>True while <paramref name="key"/> is held (never while the keys are captured).</summary>
    public bool GetKey(Key key) => !KeysCaptured && _held[(int)key];

    /// <summary>True in the frame in which <paramref name="key"/> went down (never while the keys are captured).</summary>
    public bool GetKeyDown(Key key) => !KeysCaptured && _down[(int)key];

    /// <summary>True in the frame in which <paramref name="key"/> went up (never while the keys are captured).</summary>
    public bool GetKeyUp(Key key) => !KeysCaptured && _up[(int)key];

    internal void BeginFrame()
    {
        _frame.Clear();
        _frameDrops.Clear();
        lock (_gate)
        {
            _frame.AddRange(_queued);
            _queued.Clear();
            _frameDrops.AddRange(_queuedDrops);
            _queuedDrops.Clear();
        }

        Array.Clear(_down);
        Array.Clear(_up);
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0;
        foreach (var e in _frame)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.PointerDown:
                    PointerPosition = e.Position;
                    PointerHeld = true;
                    PointerPressed = true;
                    break;
                case InputEventKind.PointerUp:
                    PointerPosition = e.Position;
                    PointerHeld = false;
                    PointerReleased = true;
                    break;
                case InputEventKind.Scroll:
                    ScrollDelta += e.Scroll;
                    break;
                case InputEventKind.KeyDown:
                    _held[(int)e.Key] = true;
                    _down[(int)e.Key] = true;
                    break;
                case InputEventKind.KeyUp:
                    _held[(int)e.Key] = false;
                    _up[(int)e.Key] = true;
                    break;
            }
        }
    }
}
