/*
 * Covers installing one PlatformServices as the static Current set, and what the bridge and the
 * constructor refuse. Current is shared by the whole process, so the class joins the
 * InstalledServices collection and the install test uninstalls in its finally block; the test that
 * expects Current to be null relies on that.
 */
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Bridge;
using MonsterPrank.Platform.Tests.Bridge;

namespace MonsterPrank.Platform.Tests;

[Collection(InstalledServices.Name)]
public sealed class PlatformServicesTests
{
    [Fact]
    public void One_set_is_installed_at_a_time()
    {
        using var first = new PlatformFixture();
        using var second = new PlatformFixture();
        try
        {
            PlatformServices.Install(first.Services);
            // Installing the set that is already current is accepted; only a different set throws,
            // and the refusal leaves the first in place.
            PlatformServices.Install(first.Services);

            Assert.Throws<InvalidOperationException>(() => PlatformServices.Install(second.Services));
            Assert.Same(first.Services, PlatformServices.Current);

            // Uninstalling empties the slot, so the set refused above now goes in.
            PlatformServices.Uninstall();
            PlatformServices.Install(second.Services);
            Assert.Same(second.Services, PlatformServices.Current);
        }
        finally
        {
            PlatformServices.Uninstall();
        }
    }

    [Fact]
    public void Without_installed_services_the_bridge_cannot_be_reached()
    {
        Assert.Null(PlatformServices.Current);

        Assert.Throws<InvalidOperationException>(() => new BridgeClass("app.host.Player"));
    }

    [Fact]
    public void A_negative_service_delay_is_refused()
    {
        var clock = new VirtualClock(new DateTime(2026, 12, 22, 21, 10, 0));
        using var log = new EngineLog(null, () => clock.LocalNow);
        var options = new PlatformOptions { ServiceDelay = TimeSpan.FromMilliseconds(-1) };

        Assert.Throws<ArgumentOutOfRangeException>(() => new PlatformServices(new ServiceScheduler(clock), log, null, options));
    }
}
