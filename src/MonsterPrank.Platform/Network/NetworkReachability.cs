namespace MonsterPrank.Platform.Network;

/// <summary>How the machine reaches the network, as a phone reports it.</summary>
public enum NetworkReachability
{
    /// <summary>No network.</summary>
    NotReachable = 0,

    /// <summary>Through the carrier's data network.</summary>
    ReachableViaCarrierDataNetwork = 1,

    /// <summary>Through a local area network (Wi-Fi or cable).</summary>
    ReachableViaLocalAreaNetwork = 2,
}
