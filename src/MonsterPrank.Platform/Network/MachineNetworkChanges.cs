using System.Net.NetworkInformation;

namespace MonsterPrank.Platform.Network;

/// <summary>
/// Counts the changes the operating system reports to the machine's network addresses and availability. Where the
/// system reports none (it cannot be watched), the count moves once a second instead.
/// </summary>
public static class MachineNetworkChanges
{
    private static readonly bool _watched = Watch();
    private static long _count;

    /// <summary>How many changes have been reported so far; it moves on each change.</summary>
    public static long Count => _watched ? Interlocked.Read(ref _count) : Environment.TickCount64 / 1000;

    private static bool Watch()
    {
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => Interlocked.Increment(ref _count);
            NetworkChange.NetworkAvailabilityChanged += (_, _) => Interlocked.Increment(ref _count);
            return true;
        }
        catch (Exception ex) when (ex is PlatformNotSupportedException or NetworkInformationException)
        {
            return false;
        }
    }
}
