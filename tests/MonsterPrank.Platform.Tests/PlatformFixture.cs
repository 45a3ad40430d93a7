using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Tests;

/// <summary>Stand-ins on a virtual clock with a fresh data folder, and the lines they log.</summary>
internal sealed class PlatformFixture : IDisposable
{
    private readonly List<LogEntry> _lines = [];

    public PlatformFixture(PlatformOptions? options = null, bool withDataFolder = true)
    {
        Clock = new VirtualClock(new DateTime(2026, 12, 22, 21, 10, 0, 123));
        Scheduler = new ServiceScheduler(Clock);
        Log = new EngineLog(null, () => Clock.LocalNow);
        Log.Written += entry =>
        {
            lock (_lines)
            {
                _lines.Add(entry);
            }
        };
        if (withDataFolder)
        {
            DataFolder = Directory.CreateTempSubdirectory("monster-prank-platform-").FullName;
        }

        Services = new PlatformServices(Scheduler, Log, DataFolder, options ?? new PlatformOptions());
    }

    public VirtualClock Clock { get; }

    public ServiceScheduler Scheduler { get; }

    public EngineLog Log { get; }

    public string? DataFolder { get; }

    public PlatformServices Services { get; }

    public IReadOnlyList<LogEntry> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>Moves the host clock on and runs what fell due, as the headless host does before a frame.</summary>
    public void Advance(TimeSpan step)
    {
        Clock.Advance(step);
        Scheduler.RunDue(waitForWorkers: true);
    }

    public void Dispose()
    {
        Log.Dispose();
        if (DataFolder is not null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}
