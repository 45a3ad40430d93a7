using System.Collections;
using MonsterPrank.Engine.Routines;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Network;

namespace Vantel;

/// <summary>
/// Tells the app whether the phone is online, logs the network state once at start and, once the loading screen
/// has finished, polls the network: while it is gone the no-internet panel covers the screen.
/// </summary>
public sealed class InternetConnection : Component
{
    /// <summary>Set in the scene data; when false the network is never polled and the panel never shown.</summary>
    public bool requireInternet;

    /// <summary>Becomes true when the loading screen has finished; the polling waits for it.</summary>
    public bool canCheckInternet;

    /// <summary>Seconds of game time between two checks, read once when the polling starts.</summary>
    public float timePerCheckInternet = 1f;

    /// <summary>Test switch set in the scene data: the ads manager treats a rewarded-video request as offline.</summary>
    public bool isTestNoInternet;

    /// <summary>The live instance, the most recently created one.</summary>
    public static InternetConnection? Instance { get; private set; }

    private static NetworkReachability Reachability =>
        PlatformServices.Current?.Network.Reachability ?? NetworkReachability.NotReachable;

    /// <summary>True when the phone reaches the network by carrier data or a local network; read afresh on each call.</summary>
    public static bool HasInternet() => Reachability != NetworkReachability.NotReachable;

    /// <summary>Lets the polling begin; the loading screen calls it when it lets the main scene in.</summary>
    public void CheckInternetAfterLoading() => canCheckInternet = true;

    /// <summary>Writes the network state to the log.</summary>
    public void LogInternetStatus()
    {
        if (Reachability == NetworkReachability.ReachableViaLocalAreaNetwork)
        {
            Log.Warning("<color=lime> Internet: Network is available through wifi! </color>");
        }

        if (Reachability == NetworkReachability.ReachableViaCarrierDataNetwork)
        {
            Log.Warning("<color=lime> Internet: Network is available through mobile data! </color>");
        }

        if (Reachability == NetworkReachability.NotReachable)
        {
            Log.Error("<color=red> Internet: Network not available! </color>");
        }
    }

    /// <summary>
    /// Polls the network for as long as the component lives: after each period online it checks again; offline it
    /// shows the panel, waits frame by frame for the network and hides the panel.
    /// </summary>
    public IEnumerator WaitCheckInternet()
    {
        if (!requireInternet)
        {
            yield break;
        }

        while (!canCheckInternet)
        {
            yield return null;
        }

        Log.Warning("<color=cyan> Internet: Start check internet </color>");
        var period = new WaitSeconds(timePerCheckInternet);
        while (true)
        {
            yield return period;
            if (HasInternet())
            {
                continue;
            }

            NoInternetPanel.Instance!.Enable();
            while (!HasInternet())
            {
                yield return null;
            }

            NoInternetPanel.Instance!.Disable();
        }
    }

    /// <summary>Opens the phone's Wi-Fi settings; a failure is logged and nothing else happens.</summary>
    public void OpenWifiSetting() => WifiSettings.Open();

    /// <summary>Registers this component as the live instance.</summary>
    protected override void OnCreate() => Instance = this;

    /// <summary>Logs the network state and starts the polling.</summary>
    protected override void OnStart()
    {
        LogInternetStatus();
        StartRoutine(WaitCheckInternet());
    }
}
