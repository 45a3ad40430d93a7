/*
 * Tests the network state that a game would see, made of a manual offline switch and the machine's
 * own state. The machine's answer is remembered and asked for again only when the change counter
 * differs, whereas the switch is applied at each read. Both sources are passed in as delegates, so
 * no real network is involved.
 */
using MonsterPrank.Platform.Network;

namespace MonsterPrank.Platform.Tests.Network;

public sealed class NetworkServiceTests
{
    [Fact]
    public void The_offline_switch_hides_the_machines_network_and_reports_each_change()
    {
        var network = new NetworkService(offline: true, machineHasNetwork: () => true, changes: () => 0);
        var changes = new List<bool>();
        network.OfflineChanged += changes.Add;

        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);

        network.Offline = false;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);

        // Setting the value it already has raises no event, so the list ends up with false and
        // true only.
        network.Offline = false;
        network.Offline = true;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        Assert.Equal([false, true], changes);
    }

    [Fact]
    public void A_machine_without_a_network_is_not_reachable_while_online()
    {
        var network = new NetworkService(offline: false, machineHasNetwork: () => false, changes: () => 0);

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
    public void The_machine_is_asked_again_only_after_a_change_while_the_offline_switch_acts_at_once()
    {
        long changes = 0;
        var asked = 0;
        var machineOnline = true;
        // Both delegates read the locals above, so the test can change the machine's state and the
        // counter separately.
        var network = new NetworkService(offline: false, machineHasNetwork: () => { asked++; return machineOnline; }, () => changes);

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        machineOnline = false;
        // The machine has gone offline, but the counter still stands at 0, so the old answer
        // holds.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        network.Offline = true;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        // Turning the switch on and off must not discard the remembered answer; asked stays at 1.
        network.Offline = false;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
        Assert.Equal(1, asked);

        // A new counter value is what makes the next read ask the machine again, and so see that
        // it is offline.
        changes++;
        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        Assert.Equal(2, asked);
    }
}
