namespace MonsterPrank.Platform.Notifications;

/// <summary>What <c>notifications.json</c> holds: the registered channels and the notifications not yet shown.</summary>
internal sealed record NotificationFileContent(IReadOnlyList<NotificationChannel> Channels, IReadOnlyList<ScheduledNotification> Scheduled)
{
    public static NotificationFileContent Empty { get; } = new([], []);
}
