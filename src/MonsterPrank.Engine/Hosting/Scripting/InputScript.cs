/*
 * Turns the text of an input script into an ordered list of checked commands, so that the player
 * meets no bad value halfway through a run. Load reads a file and hands its text to Parse, which
 * strips comments and blank lines and passes each remaining line to ParseLine. That picks the
 * command by its first word and lets a LineReader, which carries the line number and command name
 * for error messages, check and convert the values. The first bad line throws, so a caller gets
 * either the whole script or none of it.
 */
using System.Globalization;
using System.Numerics;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.Hosting.Scripting;

/// <summary>
/// A script of timed input, one command a line, read whole before the run starts. Points are written as a person
/// reads a screenshot of the 1080 × 1920 picture: x from the left, y from the top.
/// </summary>
public sealed class InputScript
{
    /// <summary>How long a drag takes when its line gives no seconds.</summary>
    public const double DefaultDragSeconds = 0.3;

    /// <summary>The longest a wait or a drag may last: a run that long is a mistake, not a test.</summary>
    public const double MaxSeconds = 86400;

    // The keys a script may press, each written as its name in lower case.
    private static readonly Key[] _scriptKeys =
        [Key.Escape, Key.Space, Key.PageUp, Key.PageDown, Key.Plus, Key.Minus, Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.Tab, Key.Backspace];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this one and the next must stay below
    /// _scriptKeys. The comparer lets a script write PageUp, pageup or PAGEUP alike.
    /// </summary>
    private static readonly Dictionary<string, Key> _keyNames = _scriptKeys.ToDictionary(ScriptName, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The list for error messages: all names but the last joined by commas, then "or" and the
    /// last, as in "escape, space, ... or backspace".
    /// </summary>
    private static readonly string _keyNamesText =
        string.Join(", ", _scriptKeys[..^1].Select(ScriptName)) + " or " + ScriptName(_scriptKeys[^1]);

    private InputScript(IReadOnlyList<ScriptCommand> commands)
    {
        Commands = commands;
    }

    /// <summary>The commands, in the order of their lines.</summary>
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <summary>Reads <paramref name="text"/>; throws <see cref="InputScriptException"/> naming the first line that cannot be read.</summary>
    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var commands = new List<ScriptCommand>();
        // Splitting on the line feed alone also serves files with CR LF endings, because Trim
        // below removes the carriage return. Blank and comment lines still count in i, so i + 1
        // matches what a text editor shows.
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // Checked on the raw line, so a NUL inside a comment is refused too.
            if (line.Contains('\0', StringComparison.Ordinal))
            {
                throw new InputScriptException(i + 1, "the line holds a NUL character");
            }

            // A # starts a comment wherever it stands, even within a word: "screenshot a#b.png"
            // leaves "screenshot a", which PngPath then refuses.
            var comment = line.IndexOf('#', StringComparison.Ordinal);
            var body = (comment >= 0 ? line[..comment] : line).Trim();
            if (body.Length > 0)
            {
                commands.Add(ParseLine(i + 1, body));
            }
        }

        return new InputScript(commands);
    }

    /// <summary>Reads the script in the file at <paramref name="path"/>; a file that cannot be read throws <see cref="InputScriptException"/> too.</summary>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Carries no line number, so Line stays 0; the cause is kept as the inner exception.
            throw new InputScriptException($"cannot read '{path}': {ex.Message}", ex);
        }

        return Parse(text);
    }

    private static string ScriptName(Key key) => key.ToString().ToLowerInvariant();

    private static ScriptCommand ParseLine(int line, string body)
    {
        // A null separator splits on any white space, tabs included. The body is trimmed and not
        // empty, so words[0] exists.
        var words = body.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var name = words[0].ToLowerInvariant();
        var args = words.AsSpan(1);
        var reader = new LineReader(line, name);
        // Screenshot takes the rest of the body uncut, so its path may hold spaces. Drop takes the
        // split words, so a path with a space would count as two files.
        return name switch
        {
            "wait" => new ScriptCommand(line, ScriptCommandKind.Wait, body) { Seconds = reader.Seconds(reader.Exactly(args, 1)[0], allowZero: true) },
            "tap" => new ScriptCommand(line, ScriptCommandKind.Tap, body) { From = reader.Point(reader.Exactly(args, 2), 0) },
            "drag" => Drag(line, body, reader, args),
            "key" => new ScriptCommand(line, ScriptCommandKind.Key, body) { Key = reader.KeyName(reader.Exactly(args, 1)[0]) },
            "scroll" => new ScriptCommand(line, ScriptCommandKind.Scroll, body) { Amount = reader.Turns(reader.Exactly(args, 1)[0]) },
            "pause" => Bare(line, ScriptCommandKind.Pause, body, reader, args),
            "resume" => Bare(line, ScriptCommandKind.Resume, body, reader, args),
            "offline" => Bare(line, ScriptCommandKind.Offline, body, reader, args),
            "online" => Bare(line, ScriptCommandKind.Online, body, reader, args),
            "shake" => Bare(line, ScriptCommandKind.Shake, body, reader, args),
            "screenshot" => new ScriptCommand(line, ScriptCommandKind.Screenshot, body) { Path = reader.PngPath(body["screenshot".Length..].Trim()) },
            "drop" => new ScriptCommand(line, ScriptCommandKind.Drop, body) { Files = reader.AtLeastOne(args).ToArray() },
            _ => throw new InputScriptException(line, $"unknown command '{words[0]}' (wait, tap, drag, key, scroll, pause, resume, offline, online, shake, screenshot, drop)"),
        };
    }

    private static ScriptCommand Drag(int line, string body, LineReader reader, ReadOnlySpan<string> args)
    {
        // Checked here since Exactly accepts only one count; the reads of args[0] to args[4] below
        // rely on it.
        if (args.Length is not (4 or 5))
        {
            throw new InputScriptException(line, "drag takes X1 Y1 X2 Y2 and, if wanted, its seconds");
        }

        return new ScriptCommand(line, ScriptCommandKind.Drag, body)
        {
            From = reader.Point(args, 0),
            To = reader.Point(args, 2),
            Seconds = args.Length == 5 ? reader.Seconds(args[4], allowZero: false) : DefaultDragSeconds,
        };
    }

    private static ScriptCommand Bare(int line, ScriptCommandKind kind, string body, LineReader reader, ReadOnlySpan<string> args)
    {
        // Called only for its exception when something follows the command; the returned span is
        // empty.
        reader.Exactly(args, 0);
        return new ScriptCommand(line, kind, body);
    }

    // Reads the values of one line and names the line and its command in every complaint.
    private readonly record struct LineReader(int Line, string Name)
    {
        public ReadOnlySpan<string> Exactly(ReadOnlySpan<string> args, int count)
        {
            if (args.Length != count)
            {
                var wanted = count switch
                {
                    0 => "takes nothing after it",
                    1 => "takes one value",
                    _ => $"takes {count} values",
                };
                throw new InputScriptException(Line, $"{Name} {wanted}, not {args.Length}");
            }

            return args;
        }

        public double Seconds(string text, bool allowZero)
        {
            // The number style admits no sign, exponent or surrounding space, so "-1" fails in the
            // parse and needs no range check. The finite test catches NaN, which would pass the
            // comparison with MaxSeconds. Drags refuse zero because the player divides by their
            // length.
            if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
                || !double.IsFinite(seconds) || (!allowZero && seconds == 0) || seconds > MaxSeconds)
            {
                var lowest = allowZero ? ", zero or more" : " above zero";
                throw new InputScriptException(Line, $"{Name} takes a number of seconds{lowest}, up to a day ({MaxSeconds.ToString(CultureInfo.InvariantCulture)}), not '{text}'");
            }

            return seconds;
        }

        // A point as written (y from the top) turned into the engine's (y up).
        public Vector2 Point(ReadOnlySpan<string> args, int first)
        {
            // The index first picks the pair: 0 for a tap or the start of a drag, 2 for its end.
            // On a screen 1920 high, "tap 540 100" gives (540, 1820).
            var x = Coordinate(args[first], "x", Screen.Width);
            var y = Coordinate(args[first + 1], "y", Screen.Height);
            return new Vector2(x, Screen.Height - y);
        }

        public Key KeyName(string text) =>
            _keyNames.TryGetValue(text, out var key)
                ? key
                : throw new InputScriptException(Line, $"key takes {_keyNamesText}, not '{text}'");

        /// <summary>
        /// Only the count is checked; whether the files exist is not looked at here.
        /// </summary>
        public ReadOnlySpan<string> AtLeastOne(ReadOnlySpan<string> args) =>
            args.Length > 0 ? args : throw new InputScriptException(Line, $"{Name} takes one file or more");

        public float Turns(string text)
        {
            // Unlike seconds and coordinates, turns may carry a leading sign, since a wheel goes
            // both ways: "-1.5" is accepted.
            if (!float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var turns)
                || !float.IsFinite(turns) || turns == 0)
            {
                throw new InputScriptException(Line, $"scroll takes a number of wheel turns other than zero, not '{text}'");
            }

            return turns;
        }

        public string PngPath(string text)
        {
            // The second test refuses a bare ".png" or "shots/.png", which have an extension but
            // no name. The folder is not checked.
            if (!text.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || System.IO.Path.GetFileNameWithoutExtension(text).Length == 0)
            {
                throw new InputScriptException(Line, $"screenshot takes a file name that ends in .png, not '{text}'");
            }

            return text;
        }

        private float Coordinate(string text, string axis, float limit)
        {
            // No lower bound is tested because the style allows no minus sign. The limit itself is
            // accepted, so x may equal the full width.
            if (!float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
                || !float.IsFinite(value) || value > limit)
            {
                throw new InputScriptException(Line, $"{Name} takes {axis} from 0 to {limit.ToString(CultureInfo.InvariantCulture)}, not '{text}'");
            }

            return value;
        }
    }
}
