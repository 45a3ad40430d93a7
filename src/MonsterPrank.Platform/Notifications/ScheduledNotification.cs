namespace MonsterPrank.Platform.Notifications;

/// <summary>A one-shot notification waiting for its fire time. Scheduling another with the same id replaces it.</summary>
/// <param name="Id">The app's id for it.</param>
/// <param name="ChannelId">The id of the channel it goes to.</param>
/// <param name="Title">Its title.</param>
/// <param name="Text">Its text.</param>
/// <param name="FireTime">The local date and time at which the phone shows it.</param>
public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTime);
