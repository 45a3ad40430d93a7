using System.Globalization;
using System.Numerics;
using MonsterPrank.Engine.InputSystem;

namespace MonsterPrank.Engine.Hosting.Scripting;

/// <summary>
/// Plays an input script on a host. The host calls <see cref="Update"/> once before each frame with its clock; each
/// line runs at the first frame its time has come, on a timeline that only waits and drags move forward, so the same
/// script on the same host clock replays the same run. Events queued in one update reach the app in the next frame,
/// in order; a screenshot is of that frame, and the lines after it run from the following update on.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly InputScript _script;
    private readonly IScriptHost _host;
    private int _next;
    private double? _start;
    private double _cursor;
    private double _now;
    private ScriptCommand? _drag;

    /// <summary>Plays <paramref name="script"/> on <paramref name="host"/>.</summary>
    public InputScriptPlayer(InputScript script, IScriptHost host)
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(host);
        _script = script;
        _host = host;
    }

    /// <summary>True once every line has run and the last wait or drag is over.</summary>
    public bool IsFinished => _next >= _script.Commands.Count && _drag is null && _start is not null && _now >= _cursor;

    /// <summary>Runs what is due at <paramref name="seconds"/> of the host clock; the first call starts the timeline.</summary>
    public void Update(double seconds)
    {
        _start ??= seconds;
        _now = seconds - _start.Value;
        if (_drag is not null && !ContinueDrag(_drag))
        {
            return;
        }

        while (_next < _script.Commands.Count && _now >= _cursor)
        {
            var command = _script.Commands[_next++];
            _host.Log.Info($"Input script: line {command.Line.ToString(CultureInfo.InvariantCulture)}: {command.Text}");
            if (!Run(command))
            {
                return;
            }
        }
    }

    // Runs one line; false when the next line must wait for a later frame (a drag going on, a screenshot).
    private bool Run(ScriptCommand command)
    {
        var input = _host.Input;
        switch (command.Kind)
        {
            case ScriptCommandKind.Wait:
                _cursor += command.Seconds;
                break;
            case ScriptCommandKind.Tap:
                input.Queue(new InputEvent(InputEventKind.PointerMove, command.From));
                input.Queue(new InputEvent(InputEventKind.PointerDown, command.From));
                input.Queue(new InputEvent(InputEventKind.PointerUp, command.From));
                break;
            case ScriptCommandKind.Drag:
                input.Queue(new InputEvent(InputEventKind.PointerMove, command.From));
                input.Queue(new InputEvent(InputEventKind.PointerDown, command.From));
                _drag = command;
                return false;
            case ScriptCommandKind.Key:
                input.Queue(new InputEvent(InputEventKind.KeyDown, input.PointerPosition, Key: command.Key));
                input.Queue(new InputEvent(InputEventKind.KeyUp, input.PointerPosition, Key: command.Key));
                _host.KeyPressed(command.Key);
                break;
            case ScriptCommandKind.Scroll:
                input.Queue(new InputEvent(InputEventKind.Scroll, input.PointerPosition, command.Amount));
                break;
            case ScriptCommandKind.Pause:
                _host.GoToBackground();
                break;
            case ScriptCommandKind.Resume:
                _host.ReturnToForeground();
                break;
            case ScriptCommandKind.Offline:
                _host.SetOffline(true);
                break;
            case ScriptCommandKind.Online:
                _host.SetOffline(false);
                break;
            case ScriptCommandKind.Shake:
                _host.Shake();
                break;
            case ScriptCommandKind.Drop:
                input.QueueDrop(command.Files.Select(System.IO.Path.GetFullPath));
                break;
            case ScriptCommandKind.Screenshot:
                // The picture is of the next frame: the lines after it wait for a later one, so it shows none of them.
                _host.Screenshot(command.Path);
                return false;
        }

        return true;
    }

    // Moves the held pointer along the drag; at its end releases it, moves the timeline on and tells true.
    private bool ContinueDrag(ScriptCommand drag)
    {
        var progress = (float)Math.Clamp((_now - _cursor) / drag.Seconds, 0, 1);
        var point = Vector2.Lerp(drag.From, drag.To, progress);
        var input = _host.Input;
        input.Queue(new InputEvent(InputEventKind.PointerMove, point));
        if (progress < 1)
        {
            return false;
        }

        input.Queue(new InputEvent(InputEventKind.PointerUp, point));
        _cursor += drag.Seconds;
        _drag = null;
        return true;
    }
}
