using Vantel;

/// <summary>Sends the app's analytics events through the analytics manager, when there is one.</summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// Sends <paramref name="eventName"/> through the running analytics manager and gives true; without one, logs
    /// <paramref name="missingWarning"/> as a warning instead and gives false.
    /// </summary>
    public static bool SendOrWarn(string eventName, string missingWarning) =>
        SendOrWarn(FirebaseManager.Instance, eventName, missingWarning);

    /// <summary>
    /// Sends <paramref name="eventName"/> through <paramref name="analytics"/> and gives true; when it is null, logs
    /// <paramref name="missingWarning"/> as a warning instead and gives false.
    /// </summary>
    public static bool SendOrWarn(FirebaseManager? analytics, string eventName, string missingWarning)
    {
        if (analytics == null)
        {
            Log.Warning(missingWarning);
            return false;
        }

        analytics.LogEvent(eventName);
        return true;
    }
}
