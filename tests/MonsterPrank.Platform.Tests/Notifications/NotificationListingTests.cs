/*
 * Tests the text listing of a data folder's notifications. The services write the file, and
 * NotificationListing then reads it from the folder without using the running service. The moment
 * that separates due from coming is passed in, so the tests can pick it without moving the clock.
 */
using MonsterPrank.Platform.Notifications;

namespace MonsterPrank.Platform.Tests.Notifications;

public sealed class NotificationListingTests
{
    private static readonly NotificationChannel _channel = new("example.app", "Example", "Generic notifications");

    private static (bool Read, string[] Lines) List(PlatformFixture fixture, DateTime now)
    {
        using var output = new StringWriter();
        // The result says whether the file could be read; a failure is also reported as text in
        // the output.
        var read = NotificationListing.Print(fixture.DataFolder!, output, now);
        return (read, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_channel_and_the_notifications_still_to_come_are_listed_in_fire_time_order()
    {
        using var fixture = new PlatformFixture();
        var service = fixture.Services.Notifications;
        var start = fixture.Clock.LocalNow;
        service.RegisterChannel(_channel);
        // Scheduled neither in id order nor in time order, so the listing has to sort by fire
        // time.
        service.Schedule(new ScheduledNotification(1, _channel.Id, "Later", "in a day", start.AddDays(1)));
        service.Schedule(new ScheduledNotification(0, _channel.Id, "Soon", "in two hours", start.AddHours(2)));
        service.Schedule(new ScheduledNotification(2, _channel.Id, "Sooner", "in an hour", start.AddHours(1)));

        // At 22:40 the notification due at 22:10 has passed. It is still in the file, because the
        // service's clock has not moved, so the listing counts it separately in the last line.
        var (read, lines) = List(fixture, start.AddMinutes(90));

        Assert.True(read);
        Assert.Equal(
            [
                "Channel example.app: \"Example\", \"Generic notifications\"; importance 3 (Default), bypass do-not-disturb off, badge off, "
                    + "lights off, vibration off, vibration pattern none, lock-screen visibility 0 (Private)",
                "2 notifications are scheduled, in fire-time order:",
                "  2026-12-22 23:10:00  #0  [example.app]  Soon | in two hours",
                "  2026-12-23 21:10:00  #1  [example.app]  Later | in a day",
                "(1 more came due before 2026-12-22 22:40:00 and count as shown.)",
            ],
            lines);
    }

    [Fact]
    public void A_folder_without_the_file_lists_nothing()
    {
        using var fixture = new PlatformFixture();

        var (read, lines) = List(fixture, fixture.Clock.LocalNow);

        // A missing file is an empty schedule and not a failure.
        Assert.True(read);
        Assert.Equal(["No notification channel is registered.", "No notification is scheduled."], lines);
    }

    [Fact]
    public void A_damaged_file_is_reported_and_left_where_it_is()
    {
        using var fixture = new PlatformFixture();
        var path = Path.Combine(fixture.DataFolder!, NotificationService.FileName);
        File.WriteAllText(path, "{broken");

        var (read, lines) = List(fixture, fixture.Clock.LocalNow);

        Assert.False(read);
        Assert.StartsWith($"Notifications: {path} cannot be read (", Assert.Single(lines), StringComparison.Ordinal);
        // Listing only reads: it leaves the damaged file in place, whereas a starting service
        // renames it.
        Assert.Equal("{broken", File.ReadAllText(path));
    }
}
