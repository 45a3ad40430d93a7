/*
 * Sets up a HeadlessHost, gathers its log and installs the platform services that components reach
 * through a static. Dispose must run at the end of a test, or the services would stay installed
 * for the next one.
 */
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform;

namespace MonsterPrank.Game.Tests.Device;

/// <summary>A headless host with the platform stand-ins installed and no scene of the app, for one component at a time.</summary>
public sealed class DeviceHost : IDisposable
{
    private readonly List<LogEntry> _lines = [];

    public DeviceHost(PlatformOptions? options = null, double stepSeconds = 0.1)
    {
        Host = new HeadlessHost(stepSeconds: stepSeconds);
        // Subscribed before the services are built, so that whatever they log while being set up
        // is kept too.
        Host.Log.Written += entry =>
        {
            lock (_lines)
            {
                _lines.Add(entry);
            }
        };
        Services = new PlatformServices(Host.Scheduler, Host.Log, null, options ?? new PlatformOptions());
        PlatformServices.Install(Services);
    }

    public HeadlessHost Host { get; }

    public PlatformServices Services { get; }

    public List<LogEntry> Lines
    {
        get
        {
            lock (_lines)
            {
                // A copy made under the lock, so a caller can go through it while further entries
                // are written.
                return [.. _lines];
            }
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        PlatformServices.Uninstall();
    }
}
