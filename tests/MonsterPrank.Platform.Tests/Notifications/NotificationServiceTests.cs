/*
 * Tests the notification service: channels and scheduled notifications, their storage in the data
 * folder, and their showing when due. A restart is imitated by building a second set of services
 * over the same folder, so what it holds must have come from the file. Showing is observed through
 * the log lines that the fixture collects. Time is the fixture's clock, moved either with the
 * scheduler run, as in Advance, or without it, as in ShiftDate.
 */
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Notifications;

namespace MonsterPrank.Platform.Tests.Notifications;

public sealed class NotificationServiceTests
{
    /// <summary>
    /// The pattern and the public visibility differ from a plain channel's values, so losing them
    /// on the way through the file would be noticed.
    /// </summary>
    private static readonly NotificationChannel _channel = new("example.app", "Example", "Generic notifications")
    {
        VibrationPattern = [0, 250, 100, 250],
        LockScreenVisibility = LockScreenVisibility.Public,
    };

    private static DateTime Now(PlatformFixture fixture) => fixture.Clock.LocalNow;

    /// <summary>
    /// The fire time counts from the clock's present time, so a call made after the clock has moved
    /// gives a later date.
    /// </summary>
    private static ScheduledNotification At(PlatformFixture fixture, int id, TimeSpan fromNow, string title = "Roar") =>
        new(id, _channel.Id, title, "Come back \U0001F381", Now(fixture) + fromNow);

    /// <summary>
    /// The new services share the fixture's scheduler, log and folder but no memory with the
    /// earlier ones, which are not closed.
    /// </summary>
    private static NotificationService Reopen(PlatformFixture fixture) =>
        new PlatformServices(fixture.Scheduler, fixture.Log, fixture.DataFolder, new PlatformOptions()).Notifications;

    [Fact]
    public void The_channel_and_the_schedule_survive_a_restart_in_fire_time_order_with_a_replaced_id_once()
    {
        using var fixture = new PlatformFixture();
        var service = fixture.Services.Notifications;
        service.RegisterChannel(_channel);
        service.Schedule(At(fixture, 2, TimeSpan.FromDays(3)));
        service.Schedule(At(fixture, 0, TimeSpan.FromDays(9)));
        service.Schedule(At(fixture, 1, TimeSpan.FromHours(2)));
        // Replaces the entry of id 0 and does not add to it: its time moves from nine days to one,
        // which puts it between id 1 at two hours and id 2 at three days.
        service.Schedule(At(fixture, 0, TimeSpan.FromDays(1), "Replaced"));

        var reopened = Reopen(fixture);

        Assert.Equal([_channel], reopened.Channels, ChannelComparer.Instance);
        Assert.Equal(
            [(1, "Roar", Now(fixture) + TimeSpan.FromHours(2)), (0, "Replaced", Now(fixture) + TimeSpan.FromDays(1)), (2, "Roar", Now(fixture) + TimeSpan.FromDays(3))],
            reopened.Scheduled.Select(n => (n.Id, n.Title, n.FireTime)));
        Assert.Equal("Come back \U0001F381", reopened.Scheduled[0].Text);
        // Saving leaves no temporary or set-aside file next to the real one.
        Assert.Equal(["notifications.json"], Directory.GetFiles(fixture.DataFolder!, "notifications*").Select(Path.GetFileName));
    }

    /// <summary>
    /// Each row is a file's text and the part of the warning that must name its fault. They go from
    /// text that is not JSON, over a wrong top level, to single fields that are missing or of the
    /// wrong type, which are named by their path, such as scheduled[0].id.
    /// </summary>
    [Theory]
    [InlineData("{broken", "is an invalid start of a property name")]
    [InlineData("[]", "the top level is not a JSON object")]
    [InlineData("""{"channels": [], "scheduled": [{"id": "x", "channel": "c", "title": "t", "text": "m", "fireTime": "2026-12-23T10:00:00"}]}""", "scheduled[0].id is not a whole number")]
    [InlineData("""{"channels": [], "scheduled": [{"id": 1, "channel": "c", "title": "t", "text": "m", "fireTime": "tomorrow"}]}""", "the fire time \"tomorrow\" is not a local date-time")]
    [InlineData("""{"channels": [], "scheduled": [{"id": 1, "channel": "c", "text": "m", "fireTime": "2026-12-23T10:00:00"}]}""", "scheduled[0].title is missing")]
    [InlineData("""{"channels": [{"id": "c"}], "scheduled": []}""", "channels[0].name is missing")]
    [InlineData("""{"channels": [{"id": "c", "name": "n", "description": "d", "importance": 3, "canBypassDnd": "no"}], "scheduled": []}""", "channels[0].canBypassDnd is not true or false")]
    [InlineData("""{"channels": [{"id": "c", "name": "n", "description": "d", "importance": 3, "canBypassDnd": false, "canShowBadge": true, "enableLights": true, "enableVibration": true, "vibrationPattern": [1, "x"], "lockScreenVisibility": 1}], "scheduled": []}""", "channels[0].vibrationPattern is not a list of whole numbers")]
    [InlineData("""{"channels": []}""", "\"scheduled\" is not an array")]
    public void A_damaged_file_is_moved_aside_with_one_warning_naming_what_is_wrong_and_the_service_starts_empty(string damaged, string problem)
    {
        using var fixture = new PlatformFixture();
        var path = Path.Combine(fixture.DataFolder!, NotificationService.FileName);
        File.WriteAllText(path, damaged);

        var service = Reopen(fixture);

        Assert.Empty(service.Channels);
        Assert.Empty(service.Scheduled);
        // One warning covers the whole file, however the reading failed.
        var warning = Assert.Single(fixture.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("damaged", warning.Text, StringComparison.Ordinal);
        Assert.Contains(problem, warning.Text, StringComparison.Ordinal);
        // The suffix is the clock's local time, 2026-12-22 21:10:00, and the content is kept
        // unchanged for a later look.
        Assert.Equal(damaged, File.ReadAllText(path + ".bad-20261222-211000"));

        // With the damaged file out of the way, the service can save again and the next start
        // reads the result.
        service.RegisterChannel(_channel);
        Assert.Single(Reopen(fixture).Channels);
    }

    [Fact]
    public void Cancel_all_empties_the_schedule_on_disk_and_keeps_the_channel()
    {
        using var fixture = new PlatformFixture();
        var service = fixture.Services.Notifications;
        service.RegisterChannel(_channel);
        service.Schedule(At(fixture, 0, TimeSpan.FromHours(2)));
        service.Schedule(At(fixture, 1, TimeSpan.FromDays(1)));

        service.CancelAllScheduled();

        Assert.Empty(service.Scheduled);
        // Read back from disk, since an emptied list in memory would not show that the change was
        // saved.
        var reopened = Reopen(fixture);
        Assert.Empty(reopened.Scheduled);
        Assert.Single(reopened.Channels);
    }

    [Fact]
    public void A_notification_for_a_channel_that_is_not_registered_is_refused()
    {
        using var fixture = new PlatformFixture();

        Assert.Throws<InvalidOperationException>(() => fixture.Services.Notifications.Schedule(At(fixture, 0, TimeSpan.FromHours(2))));
        Assert.Empty(fixture.Services.Notifications.Scheduled);
    }

    [Fact]
    public void A_notification_whose_time_comes_is_shown_once_and_leaves_the_schedule()
    {
        using var fixture = new PlatformFixture();
        var service = fixture.Services.Notifications;
        service.RegisterChannel(_channel);
        service.Schedule(At(fixture, 0, TimeSpan.FromHours(2), "First"));
        service.Schedule(At(fixture, 1, TimeSpan.FromDays(1), "Second"));

        // One second short of the fire time nothing may be shown; the next step reaches it
        // exactly. The hour after that would reveal a second showing.
        fixture.Advance(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(1));
        Assert.DoesNotContain(fixture.Lines, l => l.Text.StartsWith("NOTIFICATIONS: shown", StringComparison.Ordinal));
        fixture.Advance(TimeSpan.FromSeconds(1));
        fixture.Advance(TimeSpan.FromHours(1));

        var shown = Assert.Single(fixture.Lines, l => l.Text.StartsWith("NOTIFICATIONS: shown", StringComparison.Ordinal));
        Assert.Equal("NOTIFICATIONS: shown #0 at 2026-12-22 23:10: First | Come back \U0001F381", shown.Text);
        Assert.Equal([1], service.Scheduled.Select(n => n.Id));
        // Showing also removes the entry from the file, or it would be shown again at the next
        // start.
        Assert.Equal([1], Reopen(fixture).Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void Notifications_that_came_due_while_the_app_was_closed_are_shown_at_the_next_start()
    {
        using var fixture = new PlatformFixture();
        var service = fixture.Services.Notifications;
        service.RegisterChannel(_channel);
        service.Schedule(At(fixture, 0, TimeSpan.FromHours(2)));
        service.Schedule(At(fixture, 1, TimeSpan.FromDays(1)));
        // Moves the clock without running the scheduler, so the first service shows nothing and
        // the overdue entry is still in the file, as if the app had been closed for three hours.
        fixture.Clock.ShiftDate(TimeSpan.FromHours(3));

        var reopened = Reopen(fixture);

        // The overdue notification is shown while the services are being built, and has left the
        // schedule by the time they are returned.
        Assert.Equal([1], reopened.Scheduled.Select(n => n.Id));
        Assert.Single(fixture.Lines, l => l.Text.StartsWith("NOTIFICATIONS: shown #0", StringComparison.Ordinal));
        // A further start finds just id 1, so the removal was saved as well.
        Assert.Equal([1], Reopen(fixture).Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void Clearing_the_schedule_of_a_data_folder_makes_the_next_start_a_fresh_one()
    {
        using var fixture = new PlatformFixture();
        var service = fixture.Services.Notifications;
        service.RegisterChannel(_channel);
        service.Schedule(At(fixture, 0, TimeSpan.FromHours(2)));

        // Works on the folder alone, without a service, and removes the channels too, because they
        // share the file.
        NotificationService.ClearSchedule(fixture.DataFolder, fixture.Log);

        var reopened = Reopen(fixture);
        Assert.Empty(reopened.Channels);
        Assert.Empty(reopened.Scheduled);
        // Checked after the restart, so a start with nothing to load must not write a file either.
        Assert.False(File.Exists(Path.Combine(fixture.DataFolder!, NotificationService.FileName)));
    }

    [Fact]
    public void Without_a_data_folder_the_schedule_is_kept_in_memory()
    {
        using var fixture = new PlatformFixture(withDataFolder: false);
        var service = fixture.Services.Notifications;
        service.RegisterChannel(_channel);
        service.Schedule(At(fixture, 0, TimeSpan.FromHours(2)));

        Assert.Null(service.FilePath);
        Assert.Single(service.Scheduled);
        // Working without a folder is a normal mode and leaves no line in the log.
        Assert.Empty(fixture.Lines);
    }

    /// <summary>
    /// Compares channels by content. A record's own equality compares the vibration pattern by
    /// reference, and a pattern loaded from the file is another object than the one that was saved.
    /// </summary>
    private sealed class ChannelComparer : IEqualityComparer<NotificationChannel>
    {
        public static readonly ChannelComparer Instance = new();

        /// <summary>
        /// Both patterns are set to null in copies, so record equality covers the remaining
        /// properties, and the patterns are then compared item by item. A missing pattern equals an
        /// empty one; a null channel equals nothing, not even another null.
        /// </summary>
        public bool Equals(NotificationChannel? x, NotificationChannel? y) =>
            x is not null && y is not null
            && (x with { VibrationPattern = null }) == (y with { VibrationPattern = null })
            && (x.VibrationPattern ?? []).SequenceEqual(y.VibrationPattern ?? []);

        /// <summary>
        /// Equal channels have equal ids, so the id alone keeps the hash consistent with Equals.
        /// </summary>
        public int GetHashCode(NotificationChannel obj) => obj.Id.GetHashCode(StringComparison.Ordinal);
    }
}
