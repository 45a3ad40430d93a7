using System.Globalization;

namespace MonsterPrank.Platform.Notifications;

/// <summary>
/// Prints what the notification service keeps in a data folder, for a person: the channels and the notifications not
/// yet shown, in fire-time order. It only reads, so it may run while the app runs on the same folder.
/// </summary>
public static class NotificationListing
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Prints the channels and the schedule kept in <paramref name="dataFolderPath"/> to <paramref name="output"/>;
    /// notifications due at or before <paramref name="now"/> count as shown and are only counted. False, after a line
    /// saying why, when the file cannot be read or is damaged.
    /// </summary>
    public static bool Print(string dataFolderPath, TextWriter output, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(dataFolderPath);
        ArgumentNullException.ThrowIfNull(output);
        var path = Path.Combine(dataFolderPath, NotificationService.FileName);
        if (!NotificationFile.TryRead(path, out var content, out var problem))
        {
            output.WriteLine($"Notifications: {path} cannot be read ({problem}).");
            return false;
        }

        if (content.Channels.Count == 0)
        {
            output.WriteLine("No notification channel is registered.");
        }

        foreach (var channel in content.Channels)
        {
            output.WriteLine(DescribeChannel(channel));
        }

        var pending = content.Scheduled.Where(n => n.FireTime > now).OrderBy(n => n.FireTime).ThenBy(n => n.Id).ToList();
        var shown = content.Scheduled.Count - pending.Count;
        output.WriteLine(pending.Count switch
        {
            0 => "No notification is scheduled.",
            1 => "1 notification is scheduled:",
            _ => $"{pending.Count} notifications are scheduled, in fire-time order:",
        });
        foreach (var notification in pending)
        {
            var at = notification.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
            output.WriteLine($"  {at}  #{notification.Id}  [{notification.ChannelId}]  {notification.Title} | {notification.Text}");
        }

        if (shown > 0)
        {
            output.WriteLine($"({shown} more came due before {now.ToString(TimeFormat, CultureInfo.InvariantCulture)} and count as shown.)");
        }

        return true;
    }

    private static string DescribeChannel(NotificationChannel channel)
    {
        var pattern = channel.VibrationPattern is { } steps ? string.Join(" ", steps) : "none";
        return $"Channel {channel.Id}: \"{channel.Name}\", \"{channel.Description}\"; importance {(int)channel.Importance} ({channel.Importance}), "
            + $"bypass do-not-disturb {OnOff(channel.CanBypassDoNotDisturb)}, badge {OnOff(channel.CanShowBadge)}, "
            + $"lights {OnOff(channel.EnableLights)}, vibration {OnOff(channel.EnableVibration)}, vibration pattern {pattern}, "
            + $"lock-screen visibility {(int)channel.LockScreenVisibility} ({channel.LockScreenVisibility})";
    }

    private static string OnOff(bool value) => value ? "on" : "off";
}
