using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform;

namespace MonsterPrank.Game.Tests.Services;

/// <summary>A headless host starting at 10:00 with the platform stand-ins installed over a temporary data folder, and no scene of the app.</summary>
public sealed class NotificationHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 22, 10, 0, 0, DateTimeKind.Local);

    private readonly List<LogEntry> _lines = [];

    public NotificationHost(PlatformOptions? options = null)
    {
        DataDir = Directory.CreateTempSubdirectory("monster-prank-notifications-").FullName;
        Host = new HeadlessHost(new HostOptions { DataFolderPath = DataDir }, Start);
        Host.Log.Written += entry =>
        {
            lock (_lines)
            {
                _lines.Add(entry);
            }
        };
        Services = new PlatformServices(Host.Scheduler, Host.Log, Host.WritableDataPath, options ?? new PlatformOptions());
        PlatformServices.Install(Services);
    }

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public string DataDir { get; }

    public List<LogEntry> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>Sends the app to the background with the local clock at exactly <paramref name="localTime"/>.</summary>
    public void PauseAt(DateTime localTime)
    {
        Host.Clock.ShiftDate(localTime - Host.Clock.LocalNow);
        Host.GoToBackground();
    }

    public void Dispose()
    {
        Host.Dispose();
        PlatformServices.Uninstall();
        Directory.Delete(DataDir, recursive: true);
    }
}
