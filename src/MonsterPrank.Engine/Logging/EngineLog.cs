using System.Globalization;
using System.Text;

namespace MonsterPrank.Engine.Logging;

/// <summary>
/// The engine's log: always on, written to standard output and, once a file is attached, to that file. Past
/// <see cref="FileLimit"/> the file is moved aside to the same name with ".1" added (replacing the one there) and a
/// fresh file is begun, so the log never takes more than about twice the limit on disk.
/// Safe to write from any thread; the text is kept exactly as the caller gives it.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly Lock _gate = new();
    private readonly TextWriter? _console;
    private readonly Func<DateTime> _now;
    private static readonly UTF8Encoding _fileEncoding = new(false);
    private StreamWriter? _file;
    private long _fileBytes;

    /// <summary>Creates a log that writes to <paramref name="console"/> (none for silence) and stamps lines with <paramref name="now"/>.</summary>
    public EngineLog(TextWriter? console, Func<DateTime> now)
    {
        _console = console;
        _now = now;
    }

    /// <summary>Raised after each line is written, on the writing thread.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>The default of <see cref="FileLimit"/>: 10 MB.</summary>
    public const long DefaultFileLimit = 10L * 1024 * 1024;

    /// <summary>The size, in bytes, past which the log file is rotated.</summary>
    public long FileLimit { get; set; } = DefaultFileLimit;

    /// <summary>The path of the attached log file, if any.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Appends every later line to <paramref name="path"/>. A file that cannot be opened is reported once and skipped.</summary>
    public void AttachFile(string path)
    {
        try
        {
            var file = OpenForAppend(path);
            lock (_gate)
            {
                _file?.Dispose();
                _file = file;
                _fileBytes = file.BaseStream.Length;
                FilePath = path;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"Engine: cannot write the log file {path}: {ex.Message}");
        }
    }

    /// <summary>Writes an information line.</summary>
    public void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes an error line.</summary>
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes one line at <paramref name="level"/>.</summary>
    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(_now(), level, text);
        var line = Format(entry);
        lock (_gate)
        {
            _console?.WriteLine(line);
            try
            {
                WriteToFile(line);
            }
            catch (IOException)
            {
                _file = null;
            }
        }

        Written?.Invoke(entry);
    }

    /// <summary>The form of a line in the console and in the file.</summary>
    public static string Format(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return entry.LocalTime.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + level + " " + entry.Text;
    }

    private static StreamWriter OpenForAppend(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), _fileEncoding) { AutoFlush = true };

    // Called under the gate.
    private void WriteToFile(string line)
    {
        if (_file is null)
        {
            return;
        }

        if (_fileBytes >= FileLimit && FilePath is { } path)
        {
            RotateFile(path);
            if (_file is null)
            {
                return;
            }
        }

        _file.WriteLine(line);
        _fileBytes += _fileEncoding.GetByteCount(line) + _fileEncoding.GetByteCount(_file.NewLine);
    }

    // Moves the full file aside and begins a fresh one. When it cannot be moved, writing goes on in the same file and
    // the next try comes after another limit's worth of lines.
    private void RotateFile(string path)
    {
        _file!.Dispose();
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _console?.WriteLine($"Engine: cannot rotate the log file {path}: {ex.Message}");
        }

        _fileBytes = 0;
        try
        {
            _file = OpenForAppend(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
