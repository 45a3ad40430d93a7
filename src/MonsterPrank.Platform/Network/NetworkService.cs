using System.Net.NetworkInformation;
using MonsterPrank.Engine.Threading;

namespace MonsterPrank.Platform.Network;

/// <summary>
/// The machine's network reachability, with an offline switch for testing. While offline the network is not reachable;
/// otherwise it is reachable through a local network when any interface of the machine is up with an address. Asking
/// the machine is slow and allocates, so its answer is kept until the operating system reports a change to the
/// network; the offline switch takes effect at once.
/// </summary>
public sealed class NetworkService
{
    private readonly Func<bool> _machineHasNetwork;
    private readonly Func<long> _changes;
    private readonly LockedValue<bool> _offline;
    private readonly LockedValue<(long? AskedAtChange, bool Answer)> _machineAnswer = new((null, false));

    /// <summary>A service that asks the machine's network interfaces, starting offline when <paramref name="offline"/> is set.</summary>
    public NetworkService(bool offline)
        : this(offline, HasUsableInterface, static () => MachineNetworkChanges.Count)
    {
    }

    /// <summary>
    /// A service that asks <paramref name="machineHasNetwork"/> whether the machine has a network, again each time
    /// the count <paramref name="changes"/> gives has moved.
    /// </summary>
    public NetworkService(bool offline, Func<bool> machineHasNetwork, Func<long> changes)
    {
        ArgumentNullException.ThrowIfNull(machineHasNetwork);
        ArgumentNullException.ThrowIfNull(changes);
        _offline = new LockedValue<bool>(offline);
        _machineHasNetwork = machineHasNetwork;
        _changes = changes;
    }

    /// <summary>Raised with the new value when <see cref="Offline"/> changes, on the thread that changed it.</summary>
    public event Action<bool>? OfflineChanged;

    /// <summary>Whether the network is switched off for testing. Safe to read and write from any thread.</summary>
    public bool Offline
    {
        get => _offline.Value;

        set
        {
            if (_offline.Set(value))
            {
                OfflineChanged?.Invoke(value);
            }
        }
    }

    /// <summary>The reachability now: the offline switch as it is, the machine's network as last asked (since its last change).</summary>
    public NetworkReachability Reachability =>
        !Offline && MachineHasNetwork() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    private bool MachineHasNetwork()
    {
        var change = _changes();
        var kept = _machineAnswer.Value;
        if (kept.AskedAtChange == change)
        {
            return kept.Answer;
        }

        var answer = _machineHasNetwork();
        _machineAnswer.Set((change, answer));
        return answer;
    }

    private static bool HasUsableInterface()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    private static bool IsUsable(NetworkInterface adapter) =>
        adapter.OperationalStatus == OperationalStatus.Up
        && adapter.NetworkInterfaceType != NetworkInterfaceType.Loopback
        && adapter.GetIPProperties().UnicastAddresses.Count > 0;
}
