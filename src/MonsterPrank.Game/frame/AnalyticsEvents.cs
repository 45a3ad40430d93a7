using MonsterPrank.Engine.Logging;
using Vantel;

/// <summary>Sends the app's analytics events through the analytics manager, when there is one.</summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// Sends <paramref name="eventName"/> and gives true; without an analytics manager, logs <paramref name="missingWarning"/>
    /// as a warning instead and gives false.
    /// </summary>
    public static bool SendOrWarn(string eventName, string missingWarning)
    {
        var analytics = FirebaseManager.Instance;
        if (analytics == null)
        {
            Log.Warning(missingWarning);
            return false;
        }

        analytics.LogEvent(eventName);
        return true;
    }
}
