using MonsterPrank.Engine.Hosting;
using MonsterPrank.Platform.Network;

namespace MonsterPrank.Platform.Tests.Network;

public sealed class NetworkServiceTests
{
    [Fact]
    public void The_offline_switch_hides_the_machines_network_and_reports_each_change()
    {
        var network = new NetworkService(offline: true, machineHasNetwork: () => true, Clock());
        var changes = new List<bool>();
        network.OfflineChanged += changes.Add;

        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);

        network.Offline = false;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);

        network.Offline = false;
        network.Offline = true;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void A_machine_without_a_network_is_not_reachable_while_online()
    {
        var network = new NetworkService(offline: false, machineHasNetwork: () => false, Clock());

        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
    }

    [Fact]
    public void The_offline_option_sets_the_starting_state_of_the_switch()
    {
        using var fixture = new PlatformFixture(new PlatformOptions { Offline = true });

        Assert.True(fixture.Services.Network.Offline);
        Assert.Equal(NetworkReachability.NotReachable, fixture.Services.Network.Reachability);
    }

    [Fact]
    public void The_machine_is_asked_at_most_once_a_second_while_the_offline_switch_acts_at_once()
    {
        var clock = Clock();
        var asked = 0;
        var machineOnline = true;
        var network = new NetworkService(offline: false, machineHasNetwork: () => { asked++; return machineOnline; }, clock);

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        machineOnline = false;
        clock.Advance(TimeSpan.FromSeconds(0.9));
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        network.Offline = true;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        network.Offline = false;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        Assert.Equal(1, asked);

        clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        Assert.Equal(2, asked);
    }

    private static VirtualClock Clock() => new(new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
}
