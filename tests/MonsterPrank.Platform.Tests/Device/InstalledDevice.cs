using MonsterPrank.Platform.Bridge;

namespace MonsterPrank.Platform.Tests.Device;

/// <summary>Stand-ins installed as the current ones for one test, with the activity the bridge hands out.</summary>
internal sealed class InstalledDevice : IDisposable
{
    private readonly PlatformFixture _fixture;

    public InstalledDevice(PlatformOptions? options = null)
    {
        _fixture = new PlatformFixture(options, withDataFolder: false);
        PlatformServices.Install(_fixture.Services);
    }

    public PlatformServices Services => _fixture.Services;

    /// <summary>Moves the host clock on and runs what fell due.</summary>
    public void Advance(TimeSpan step) => _fixture.Advance(step);

    public static BridgeObject Activity => new BridgeClass("app.host.Player").GetStatic<BridgeObject>("currentActivity");

    public void Dispose()
    {
        PlatformServices.Uninstall();
        _fixture.Dispose();
    }
}
