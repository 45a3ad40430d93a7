using System.Net.NetworkInformation;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Platform.Network;

/// <summary>
/// The machine's network reachability, with an offline switch for testing. While offline the network is not reachable;
/// otherwise it is reachable through a local network when any interface of the machine is up with an address. Asking
/// the machine is slow and allocates, so its answer is kept for up to <see cref="RefreshInterval"/> of host time; the
/// offline switch takes effect at once.
/// </summary>
public sealed class NetworkService
{
    /// <summary>How long the machine's answer is kept before it is asked again.</summary>
    public static readonly TimeSpan RefreshInterval = TimeSpan.FromSeconds(1);

    private readonly Func<bool> _machineHasNetwork;
    private readonly HostClock _clock;
    private readonly Lock _gate = new();
    private bool _offline;
    private bool _machineAnswer;
    private TimeSpan? _askedAt;

    /// <summary>A service that asks the machine's network interfaces, starting offline when <paramref name="offline"/> is set.</summary>
    public NetworkService(bool offline, HostClock clock)
        : this(offline, HasUsableInterface, clock)
    {
    }

    /// <summary>A service that asks <paramref name="machineHasNetwork"/> whether the machine has a network, keeping the answer on <paramref name="clock"/>.</summary>
    public NetworkService(bool offline, Func<bool> machineHasNetwork, HostClock clock)
    {
        ArgumentNullException.ThrowIfNull(machineHasNetwork);
        ArgumentNullException.ThrowIfNull(clock);
        _offline = offline;
        _machineHasNetwork = machineHasNetwork;
        _clock = clock;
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

    /// <summary>The reachability now: the offline switch as it is, the machine's network as last asked (at most a second ago).</summary>
    public NetworkReachability Reachability =>
        !Offline && MachineHasNetwork() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    private bool MachineHasNetwork()
    {
        var now = _clock.Elapsed;
        lock (_gate)
        {
            if (_askedAt is { } askedAt && now - askedAt < RefreshInterval)
            {
                return _machineAnswer;
            }
        }

        var answer = _machineHasNetwork();
        lock (_gate)
        {
            _machineAnswer = answer;
            _askedAt = now;
        }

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
