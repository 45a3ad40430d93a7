using System.Net.NetworkInformation;

namespace MonsterPrank.Platform.Network;

/// <summary>
/// The machine's network reachability, with an offline switch for testing. While offline the network is not reachable;
/// otherwise it is reachable through a local network when any interface of the machine is up with an address.
/// </summary>
public sealed class NetworkService
{
    private readonly Func<bool> _machineHasNetwork;
    private readonly Lock _gate = new();
    private bool _offline;

    /// <summary>A service that asks the machine's network interfaces, starting offline when <paramref name="offline"/> is set.</summary>
    public NetworkService(bool offline)
        : this(offline, HasUsableInterface)
    {
    }

    /// <summary>A service that asks <paramref name="machineHasNetwork"/> whether the machine has a network.</summary>
    public NetworkService(bool offline, Func<bool> machineHasNetwork)
    {
        ArgumentNullException.ThrowIfNull(machineHasNetwork);
        _offline = offline;
        _machineHasNetwork = machineHasNetwork;
    }

    /// <summary>Raised with the new value when <see cref="Offline"/> changes, on the thread that changed it.</summary>
    public event Action<bool>? OfflineChanged;

    /// <summary>Whether the network is switched off for testing. Safe to read and write from any thread.</summary>
    public bool Offline
    {
        get
        {
            lock (_gate)
            {
                return _offline;
            }
        }

        set
        {
            lock (_gate)
            {
                if (_offline == value)
                {
                    return;
                }

                _offline = value;
            }

            OfflineChanged?.Invoke(value);
        }
    }

    /// <summary>The reachability now, read afresh on each call.</summary>
    public NetworkReachability Reachability =>
        !Offline && _machineHasNetwork() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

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
