using MonsterPrank.Platform.Bridge;

namespace Vantel;

/// <summary>Opens the phone's Wi-Fi settings through the Android bridge.</summary>
public static class WifiSettings
{
    /// <summary>Asks the current activity to open the Wi-Fi settings; a failure is logged and nothing else happens.</summary>
    public static void Open()
    {
        try
        {
            var intent = new BridgeObject("android.content.Intent");
            intent.Call("setAction", "android.settings.WIFI_SETTINGS");
            var activity = new BridgeClass("app.host.Player").GetStatic<BridgeObject>("currentActivity");
            activity.Call("startActivity", intent);
        }
        catch (Exception ex)
        {
            Log.Error(ex.ToString());
        }
    }
}
