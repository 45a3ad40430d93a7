/*
 * Verifies that NotificationManager registers its channel once and replaces the reminder schedule
 * when the app is paused or closed. NotificationHost supplies a clock that starts at 10:00 and a
 * simulated notification service writing to a temporary folder. Most tests create the manager, run
 * one frame, send the app to the background at a chosen time and read the resulting schedule. Two
 * tests swap in the CancelFails stub to see calls directly, and the last ones call Notification
 * alone to check how a message is decorated.
 */
using System.Globalization;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Notifications;
using Vantel.Notification;

namespace MonsterPrank.Game.Tests.Services;

public sealed class NotificationManagerTests
{
    /// <summary>
    /// Expected times for a pause at 10:00 on 22 December: two hours later, then 1, 3, 5, 7, 14, 21
    /// and 28 days later. The position in the array is also the notification's id, so the order
    /// matters.
    /// </summary>
    private static readonly DateTime[] _remindersAfterTen =
    [
        new(2026, 12, 22, 12, 0, 0),
        new(2026, 12, 23, 10, 0, 0),
        new(2026, 12, 25, 10, 0, 0),
        new(2026, 12, 27, 10, 0, 0),
        new(2026, 12, 29, 10, 0, 0),
        new(2027, 1, 5, 10, 0, 0),
        new(2027, 1, 12, 10, 0, 0),
        new(2027, 1, 19, 10, 0, 0),
    ];

    private static readonly string[] _emoji = ["\U0001F381", "\U0001F929", "\u23F0"];

    /// <summary>
    /// The texts are assigned before the first frame, in which the manager also registers its
    /// channel. Passing no texts gives an empty array, not null.
    /// </summary>
    private static NotificationManager Started(NotificationHost host, params Notification[] texts)
    {
        var manager = new ScreenObject("NotificationManager").AddComponent<NotificationManager>();
        manager.notifications = texts;
        host.Host.RunFrames(1);
        return manager;
    }

    [Fact]
    public void A_pause_at_ten_schedules_the_eight_reminders_and_a_pause_an_hour_later_moves_all_eight()
    {
        using var host = new NotificationHost();
        ServicesSceneData.BuildNotifications(null);
        host.Host.RunFrames(1);

        host.PauseAt(NotificationHost.Start);
        var first = host.Services.Notifications.Scheduled;
        // The app has to come back to the foreground first, so that the next call is a new pause.
        host.Host.ReturnToForeground();
        host.PauseAt(NotificationHost.Start.AddHours(1));
        var second = host.Services.Notifications.Scheduled;

        Assert.Equal(_remindersAfterTen.Select((at, id) => (id, at)), first.Select(n => (n.Id, n.FireTime)));
        // Same ids, same count, each time one hour later: the second pause replaces the old
        // schedule and does not add to it.
        Assert.Equal(_remindersAfterTen.Select((at, id) => (id, at.AddHours(1))), second.Select(n => (n.Id, n.FireTime)));
        // The message may carry decoration at both ends, so it is searched for inside the text,
        // and its title must come from the same entry.
        Assert.All(second, n => Assert.Contains(ServicesSceneData.Reminders, r => r.Title == n.Title && n.Text.Contains(r.Message, StringComparison.Ordinal)));
        Assert.All(second, n => Assert.Equal(AppIdentity.PackageIdentifier, n.ChannelId));

        var warnings = host.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith("Fire Noti At: ", StringComparison.Ordinal)).ToList();
        // Two pauses with eight reminders each give 16 lines.
        Assert.Equal(16, warnings.Count);
        var last = second[^1];
        Assert.Equal(
            "Fire Noti At: " + last.FireTime.ToString(CultureInfo.CurrentCulture) + "\nTitle: " + last.Title + "\nMessage: " + last.Text,
            warnings[^1].Text);
    }

    [Fact]
    public void The_channel_is_registered_at_the_first_frame_with_the_app_identity_and_nothing_that_buzzes()
    {
        using var host = new NotificationHost();
        Started(host, new Notification("t", "m"));

        var channel = Assert.Single(host.Services.Notifications.Channels);

        Assert.Equal(
            new NotificationChannel(AppIdentity.PackageIdentifier, AppIdentity.ProductName, "Generic notifications")
            {
                Importance = NotificationImportance.Default,
                LockScreenVisibility = LockScreenVisibility.Private,
            },
            channel);
        // Pins the number behind the enum name as well, so renumbering the enum would be noticed
        // here.
        Assert.Equal(3, (int)channel.Importance);
        Assert.False(channel.CanBypassDoNotDisturb || channel.CanShowBadge || channel.EnableLights || channel.EnableVibration);
        Assert.Null(channel.VibrationPattern);
    }

    [Fact]
    public void With_one_entry_all_eight_reminders_carry_its_title()
    {
        using var host = new NotificationHost();
        Started(host, new Notification("Only me", "Boo"));

        host.PauseAt(NotificationHost.Start);

        var scheduled = host.Services.Notifications.Scheduled;
        Assert.Equal(8, scheduled.Count);
        Assert.All(scheduled, n => Assert.Equal("Only me", n.Title));
    }

    [Fact]
    public void An_empty_list_schedules_nothing_after_cancelling_the_old_schedule()
    {
        using var host = new NotificationHost();
        var manager = Started(host, new Notification("t", "m"));
        host.PauseAt(NotificationHost.Start);
        host.Host.ReturnToForeground();

        // The first pause left eight reminders behind. An empty result now shows that they are
        // cancelled even when there is no text to choose from, and that the empty list does no
        // harm.
        manager.notifications = [];
        host.PauseAt(NotificationHost.Start.AddHours(1));

        Assert.Empty(host.Services.Notifications.Scheduled);
    }

    [Fact]
    public void A_failing_cancel_is_logged_and_the_reminders_are_still_scheduled()
    {
        using var host = new NotificationHost();
        var service = new CancelFails();
        var manager = new ScreenObject("NotificationManager").AddComponent<NotificationManager>();
        manager.notifications = [new Notification("t", "m")];
        // The stub must be in place before the first frame, when the manager initialises its
        // service.
        manager.notificationManager = service;
        host.Host.RunFrames(1);

        host.PauseAt(NotificationHost.Start);

        Assert.Contains(host.Lines, l => l.Text == "CANCEL ERROR 4104124");
        Assert.Equal(1, service.Initialized);
        // The stub's cancel throws, yet the eight ids still arrive in order, so the error is
        // caught before scheduling begins.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7], service.Ids);
    }

    [Fact]
    public void A_pause_before_the_first_frame_still_schedules_the_reminders_and_the_channel_is_registered_once()
    {
        using var host = new NotificationHost();
        var service = new CancelFails();
        var manager = new ScreenObject("NotificationManager").AddComponent<NotificationManager>();
        manager.notifications = [new Notification("t", "m")];
        manager.notificationManager = service;

        // Quitting before any frame has run makes the manager schedule at once. The later frame
        // must neither initialise the service again nor, like the return to the foreground,
        // schedule a second set.
        host.Host.Quit();
        host.Host.ReturnToForeground();
        host.Host.RunFrames(1);

        Assert.Equal(1, service.Initialized);
        Assert.Equal(8, service.Ids.Count);
    }

    [Fact]
    public void Closing_the_app_leaves_the_eight_reminders_in_the_data_folder_for_the_listing()
    {
        using var host = new NotificationHost();
        ServicesSceneData.BuildNotifications(null);
        host.Host.RunFrames(1);
        // The frame above has moved the clock on, so it is set back to exactly 10:00 for the fire
        // times to match to the second.
        host.Host.Clock.ShiftDate(NotificationHost.Start - host.Host.Clock.LocalNow);

        host.Host.Quit();
        using var output = new StringWriter();
        // Reads the schedule back from the data folder. This has to happen before the host is
        // disposed, because Dispose deletes that folder.
        var read = NotificationListing.Print(host.DataDir, output, NotificationHost.Start);

        Assert.True(read);
        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith($"Channel {AppIdentity.PackageIdentifier}: \"{AppIdentity.ProductName}\", \"Generic notifications\"", lines[0], StringComparison.Ordinal);
        Assert.Equal("8 notifications are scheduled, in fire-time order:", lines[1]);
        Assert.Equal(
            _remindersAfterTen.Select((at, id) => $"  {at:yyyy-MM-dd HH:mm:ss}  #{id}  [{AppIdentity.PackageIdentifier}]"),
            lines.Skip(2).Select(l => l[..(l.IndexOf(']', StringComparison.Ordinal) + 1)]));
    }

    /// <summary>
    /// The decision rests on the API number and not on the version: 23 and 34 get emoji and 19 gets
    /// blanks. A description without an API number counts as old, even for version 15.0.
    /// </summary>
    [Theory]
    [InlineData("Phone OS 14 / API-34", false)]
    [InlineData("Phone OS 4.4.2 / API-19", true)]
    [InlineData("Phone OS 13 (build TQ3A.230805.1)", true)]
    [InlineData("Phone OS 15.0", true)]
    [InlineData("Phone OS 6.0.1 / API-23", false)]
    public void The_message_is_framed_by_emoji_or_on_an_old_system_by_blanks(string system, bool old)
    {
        using var host = new NotificationHost();
        host.Services.Notifications.OperatingSystemDescription = system;
        var notification = new Notification("t", "Boo!");

        // The emoji are drawn at random, hence the many samples. If the three are equally likely,
        // the chance that a given one never appears at a given end in 200 draws is (2/3)^200,
        // about 1 in 10^35.
        var decorated = Enumerable.Range(0, 200).Select(_ => notification.GetMessageWithIcon()).ToList();

        if (old)
        {
            Assert.All(decorated, text => Assert.Equal(" Boo! ", text));
            return;
        }

        // Splits each text round "Boo!"; the 4 is the length of that word.
        var frames = decorated.Select(text => (Prefix: text[..text.IndexOf("Boo!", StringComparison.Ordinal)], Suffix: text[(text.IndexOf("Boo!", StringComparison.Ordinal) + 4)..])).ToList();
        Assert.Equal(_emoji.Order(StringComparer.Ordinal), frames.Select(f => f.Prefix).Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(_emoji.Order(StringComparer.Ordinal), frames.Select(f => f.Suffix).Distinct().Order(StringComparer.Ordinal));
        // Seeing both unequal and equal pairs shows that the two ends are drawn separately, not as
        // one matching frame.
        Assert.Contains(frames, f => f.Prefix != f.Suffix);
        Assert.Contains(frames, f => f.Prefix == f.Suffix);
    }

    [Fact]
    public void When_the_decoration_fails_the_error_is_logged_and_the_plain_message_is_used()
    {
        using var host = new NotificationHost();
        // Without installed services the lookup inside the decoration throws. The method logs the
        // error and falls back to the bare message, without even the blanks used on old systems.
        Platform.PlatformServices.Uninstall();

        var text = new Notification("t", "Boo!").GetMessageWithIcon();

        Assert.Equal("Boo!", text);
        Assert.Contains(host.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("No platform services are installed.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Records calls in the order they arrive and throws on every cancel, so a test can see what
    /// the manager still does after that failure.
    /// </summary>
    private sealed class CancelFails : INotificationManager
    {
        public int Initialized { get; private set; }

        public List<int> Ids { get; } = [];

        public void Initialize() => Initialized++;

        public void ScheduleNotification(Notification notification, DateTime fireTime, int id) => Ids.Add(id);

        public void CancelAllNotifications() => throw new InvalidOperationException("The service is gone.");
    }
}
