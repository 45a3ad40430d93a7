using System.Text.Json;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Monkey.Monkey;
using MonsterPrank.Platform.Files;
using MonsterPrank.Platform.Notifications;

namespace MonsterPrank.Monkey.Kills;

/// <summary>
/// Checks a data folder after the app died on it: <c>prefs.json</c> parses, no key of the last audit is lost, no
/// unlock counter went back, the folder's lock is free, <c>notifications.json</c> parses, and every line of the event
/// files parses but for a torn last line (which their readers skip).
/// </summary>
internal sealed class DataFolderAudit
{
    private static readonly string[] _eventFiles = [Path.Combine("analytics", "events.jsonl"), Path.Combine("attribution", "ad_revenue.jsonl")];

    private readonly string _dataDir;
    private Dictionary<string, (string Type, string Value)> _last = new(StringComparer.Ordinal);

    public DataFolderAudit(string dataDir)
    {
        _dataDir = dataDir;
    }

    /// <summary>The highest unlock counter seen so far.</summary>
    public int HighestCounter { get; private set; }

    /// <summary>Event lines read whole in the last audit.</summary>
    public int EventLines { get; private set; }

    /// <summary>Torn last lines seen over all audits.</summary>
    public int TornLines { get; private set; }

    /// <summary>The problems found now, one line each.</summary>
    public List<string> Check()
    {
        var problems = new List<string>();
        CheckPrefs(problems);
        CheckLock(problems);
        if (!NotificationListing.Print(_dataDir, TextWriter.Null, DateTime.Now))
        {
            problems.Add("notifications.json does not parse");
        }

        EventLines = 0;
        foreach (var file in _eventFiles)
        {
            var path = Path.Combine(_dataDir, file);
            try
            {
                EventLines += JsonLines.Read(path).Count;
                if (File.Exists(path) && File.ReadAllBytes(path) is { Length: > 0 } bytes && bytes[^1] != (byte)'\n')
                {
                    TornLines++;
                }
            }
            catch (InvalidDataException ex)
            {
                problems.Add(ex.Message);
            }
        }

        return problems;
    }

    private void CheckPrefs(List<string> problems)
    {
        var path = Path.Combine(_dataDir, "prefs.json");
        if (!File.Exists(path))
        {
            if (_last.Count > 0)
            {
                problems.Add("prefs.json is gone");
            }

            return;
        }

        Dictionary<string, (string Type, string Value)> now;
        try
        {
            now = PrefsFile.Read(path);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or KeyNotFoundException or InvalidOperationException)
        {
            problems.Add($"prefs.json does not parse: {ex.Message}");
            return;
        }

        foreach (var (key, entry) in _last)
        {
            if (!now.TryGetValue(key, out var current))
            {
                problems.Add($"prefs.json lost the key {key}");
            }
            else if (key.StartsWith("Monster", StringComparison.Ordinal) && entry.Type == "int" && current.Type == "int"
                && long.Parse(current.Value, System.Globalization.CultureInfo.InvariantCulture) < long.Parse(entry.Value, System.Globalization.CultureInfo.InvariantCulture))
            {
                problems.Add($"the counter {key} went back from {entry.Value} to {current.Value}");
            }
        }

        foreach (var (key, entry) in now)
        {
            if (key.StartsWith("Monster", StringComparison.Ordinal) && entry.Type == "int")
            {
                HighestCounter = Math.Max(HighestCounter, int.Parse(entry.Value, System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        _last = now;
    }

    private void CheckLock(List<string> problems)
    {
        using var log = new EngineLog(null, () => DateTime.Now);
        try
        {
            using var folder = DataFolder.Open(_dataDir, log);
        }
        catch (DataFolderInUseException)
        {
            problems.Add("the data folder's lock is still held");
        }
    }
}
