/*
 * Subscribes to a fresh log's Written event on construction, so that entries sent through Log
 * collect in order for a test to inspect.
 */
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Tests.Storage;

/// <summary>An engine log that keeps every line written to it.</summary>
internal sealed class LogCapture
{
    private readonly List<LogEntry> _entries = [];

    public LogCapture()
    {
        Log = new EngineLog(null, () => DateTime.Now);
        Log.Written += _entries.Add;
    }

    public EngineLog Log { get; }

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>
    /// Filtered anew on each read, so a list taken earlier does not grow.
    /// </summary>
    public IReadOnlyList<string> Warnings => [.. _entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text)];
}
