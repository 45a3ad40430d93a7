using System.Text.Json;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform;

namespace MonsterPrank.Game.Tests.Support;

/// <summary>The app on a headless host over a temporary data folder, started as the executable starts it.</summary>
public sealed class AppHarness : IDisposable
{
    public static readonly DateTime StartTime = new(2026, 12, 22, 10, 0, 0, DateTimeKind.Local);

    private readonly bool _ownsFolder;

    private AppHarness(string dataDir, bool ownsFolder, AppOptions options)
    {
        DataDir = dataDir;
        _ownsFolder = ownsFolder;
        Options = options;
        Host = new HeadlessHost(new HostOptions { DataFolderPath = dataDir }, StartTime);
        Host.Log.Written += entry =>
        {
            lock (Lines)
            {
                Lines.Add(entry);
            }
        };
        MonsterPrankApp.Start(Host, options);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; private set; }

    public string DataDir { get; }

    public AppOptions Options { get; }

    public List<LogEntry> Lines { get; } = [];

    public static AppHarness Start(AppOptions? options = null, string? dataDir = null)
    {
        var ownsFolder = dataDir is null;
        dataDir ??= Path.Combine(Path.GetTempPath(), "monster-prank-tests", Guid.NewGuid().ToString("N"));
        return new AppHarness(dataDir, ownsFolder, options ?? new AppOptions());
    }

    /// <summary>Quits this run and starts another on the same data folder, as a user reopening the app.</summary>
    public AppHarness Restart(AppOptions? options = null)
    {
        Host.Quit();
        Host.Dispose();
        return new AppHarness(DataDir, _ownsFolder, options ?? Options);
    }

    public bool HasLine(string text) => Snapshot().Any(l => l.Text == text);

    public List<LogEntry> Snapshot()
    {
        lock (Lines)
        {
            return [.. Lines];
        }
    }

    /// <summary>The events the analytics stand-in wrote, with their local time.</summary>
    public List<(DateTime Time, string Name)> Events()
    {
        var path = Path.Combine(DataDir, "analytics", "events.jsonl");
        if (!File.Exists(path))
        {
            return [];
        }

        return File.ReadAllLines(path)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => (e.GetProperty("time").GetDateTime(), e.GetProperty("name").GetString()!))
            .ToList();
    }

    public void WriteRemoteConfig(string json) => File.WriteAllText(Path.Combine(DataDir, "remote-config.json"), json);

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder && Directory.Exists(DataDir))
        {
            Directory.Delete(DataDir, recursive: true);
        }
    }

    public static AppOptions WithPlatform(PlatformOptions platform) => new() { Platform = platform };
}
