using System.Globalization;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Platform.Notifications;

/// <summary>
/// The phone's notification service, as the app meets it: channels, one-shot notifications scheduled for a local
/// date-time under the app's own ids, and cancelling every one not yet shown. Everything is kept in
/// <c>notifications.json</c> in the data folder, so the schedule outlives the app, as on a phone. A notification whose
/// fire time has come is shown (a log line) and leaves the schedule. Safe to use from any thread.
/// </summary>
public sealed class NotificationService
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "notifications.json";

    private readonly ServiceScheduler _scheduler;
    private readonly EngineLog _log;
    private readonly Lock _gate = new();
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<ScheduledNotification> _scheduled = [];
    private string _operatingSystemDescription;
    private DateTime? _wakeAt;
    private bool _writeFailing;

    internal NotificationService(ServiceScheduler scheduler, EngineLog log, string? dataFolderPath, PlatformOptions options)
    {
        _scheduler = scheduler;
        _log = log;
        _operatingSystemDescription = options.OperatingSystemDescription;
        if (dataFolderPath is not null)
        {
            FilePath = Open(Path.Combine(dataFolderPath, FileName));
        }

        lock (_gate)
        {
            if (ShowDueLocked())
            {
                SaveLocked();
            }

            ArrangeWakeLocked();
        }
    }

    /// <summary>The file the channels and the schedule are kept in, or null when nothing is written to disk.</summary>
    public string? FilePath { get; }

    /// <summary>The phone's description of its operating system, as the app reads it. A test or a person may change it.</summary>
    public string OperatingSystemDescription
    {
        get => Volatile.Read(ref _operatingSystemDescription);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Volatile.Write(ref _operatingSystemDescription, value);
        }
    }

    /// <summary>The registered channels, in the order they were first registered.</summary>
    public IReadOnlyList<NotificationChannel> Channels
    {
        get
        {
            lock (_gate)
            {
                return [.. _channels];
            }
        }
    }

    /// <summary>The notifications not yet shown, in fire-time order (then by id).</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            var now = _scheduler.Clock.LocalNow;
            lock (_gate)
            {
                return InFireTimeOrder(_scheduled.Where(n => n.FireTime > now));
            }
        }
    }

    /// <summary>
    /// Clears what a fresh install would not have, the schedule and the channels, by removing the file from
    /// <paramref name="dataFolderPath"/> (nothing without one). Call it before the host's services are built.
    /// A file that cannot be removed gives a warning on <paramref name="log"/>.
    /// </summary>
    public static void ClearSchedule(string? dataFolderPath, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (dataFolderPath is null)
        {
            return;
        }

        var path = Path.Combine(dataFolderPath, FileName);
        try
        {
            File.Delete(path);
            File.Delete(SafeFile.TemporaryPathOf(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"NOTIFICATIONS: cannot remove {path} ({ex.Message}); the old schedule stays.");
        }
    }

    /// <summary>Registers <paramref name="channel"/>, replacing a channel with the same id.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        lock (_gate)
        {
            var index = _channels.FindIndex(c => c.Id == channel.Id);
            if (index >= 0)
            {
                _channels[index] = channel;
            }
            else
            {
                _channels.Add(channel);
            }

            SaveLocked();
        }
    }

    /// <summary>Schedules <paramref name="notification"/>, replacing the one with the same id. A fire time already past shows it at once.</summary>
    /// <exception cref="InvalidOperationException">Its channel is not registered.</exception>
    public void Schedule(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(notification.Title, nameof(notification));
        ArgumentNullException.ThrowIfNull(notification.Text, nameof(notification));
        lock (_gate)
        {
            if (!_channels.Exists(c => c.Id == notification.ChannelId))
            {
                throw new InvalidOperationException($"No notification channel \"{notification.ChannelId}\" is registered.");
            }

            _scheduled.RemoveAll(n => n.Id == notification.Id);
            _scheduled.Add(notification);
            ShowDueLocked();
            SaveLocked();
            ArrangeWakeLocked();
        }
    }

    /// <summary>Cancels every scheduled notification that is not yet shown.</summary>
    public void CancelAllScheduled()
    {
        lock (_gate)
        {
            ShowDueLocked();
            if (_scheduled.Count == 0)
            {
                return;
            }

            _scheduled.Clear();
            SaveLocked();
        }
    }

    private static List<ScheduledNotification> InFireTimeOrder(IEnumerable<ScheduledNotification> notifications) =>
        [.. notifications.OrderBy(n => n.FireTime).ThenBy(n => n.Id)];

    private string? Open(string path)
    {
        if (NotificationFile.TryRead(path, out var content, out var problem))
        {
            _channels.AddRange(content.Channels);
            _scheduled.AddRange(content.Scheduled);
            return path;
        }

        if (!SafeFile.TryMoveAside(path, _scheduler.Clock.LocalNow, out var target, out var error))
        {
            // The damaged file stays untouched for someone to look at; this run keeps its notifications in memory.
            _log.Warning($"NOTIFICATIONS: {path} is damaged ({problem}) and cannot be moved to {target} ({error}); starting with no channel and no schedule, kept in memory this run.");
            return null;
        }

        _log.Warning($"NOTIFICATIONS: {path} is damaged ({problem}); moved it to {target} and started with no channel and no schedule.");
        return path;
    }

    private bool ShowDueLocked()
    {
        var now = _scheduler.Clock.LocalNow;
        var due = InFireTimeOrder(_scheduled.Where(n => n.FireTime <= now));
        if (due.Count == 0)
        {
            return false;
        }

        _scheduled.RemoveAll(n => n.FireTime <= now);
        foreach (var shown in due)
        {
            var at = shown.FireTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            _log.Info($"NOTIFICATIONS: shown #{shown.Id} at {at}: {shown.Title} | {shown.Text}");
        }

        return true;
    }

    private void ArrangeWakeLocked()
    {
        if (_scheduled.Count == 0)
        {
            return;
        }

        var earliest = _scheduled.Min(n => n.FireTime);
        if (_wakeAt is { } armed && armed <= earliest)
        {
            return;
        }

        _wakeAt = earliest;
        var delay = earliest - _scheduler.Clock.LocalNow;
        _scheduler.Schedule(delay > TimeSpan.Zero ? delay : TimeSpan.Zero, () => Wake(earliest));
    }

    private void Wake(DateTime target)
    {
        lock (_gate)
        {
            if (_wakeAt != target)
            {
                return;
            }

            _wakeAt = null;
            if (ShowDueLocked())
            {
                SaveLocked();
            }

            ArrangeWakeLocked();
        }
    }

    private void SaveLocked()
    {
        if (FilePath is null)
        {
            return;
        }

        try
        {
            NotificationFile.Write(FilePath, new NotificationFileContent([.. _channels], InFireTimeOrder(_scheduled)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log.Warning($"NOTIFICATIONS: cannot write {FilePath} ({ex.Message}); the schedule is kept in memory and written again at the next change.");
            }

            return;
        }

        if (_writeFailing)
        {
            _writeFailing = false;
            _log.Info($"NOTIFICATIONS: {FilePath} is written again.");
        }
    }
}
