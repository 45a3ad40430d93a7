using MonsterPrank.Engine.Logging;

namespace Vantel;

/// <summary>Sending a named event from code that may run with no analytics manager alive.</summary>
public static class FirebaseManagerExtensions
{
    /// <summary>
    /// Sends <paramref name="eventName"/> through <paramref name="analytics"/>; with no live manager, logs a warning
    /// under <paramref name="sender"/>'s tag that the event was not sent.
    /// </summary>
    public static void LogEventOrWarn(this FirebaseManager? analytics, string sender, string eventName)
    {
        if (analytics == null)
        {
            Log.Warning(sender + ": no analytics manager; " + eventName + " was not sent");
            return;
        }

        analytics.LogEvent(eventName);
    }
}
