using System.Globalization;
using System.Text;

namespace MonsterPrank.Engine.Logging;

/// <summary>
/// The engine's log: always on, written to standard output and, once a file is attached, to that file.
/// Safe to write from any thread; the text is kept exactly as the caller gives it.
/// </summary>
public sealed class EngineLog : IDisposable
{
    private readonly Lock _gate = new();
    private readonly TextWriter? _console;
    private readonly Func<DateTime> _now;
    private StreamWriter? _file;

    /// <summary>Creates a log that writes to <paramref name="console"/> (none for silence) and stamps lines with <paramref name="now"/>.</summary>
    public EngineLog(TextWriter? console, Func<DateTime> now)
    {
        _console = console;
        _now = now;
    }

    /// <summary>Raised after each line is written, on the writing thread.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>The path of the attached log file, if any.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Appends every later line to <paramref name="path"/>. A file that cannot be opened is reported once and skipped.</summary>
    public void AttachFile(string path)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            lock (_gate)
            {
                _file?.Dispose();
                _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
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
                _file?.WriteLine(line);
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
