/*
 * Converts between the notification file and a NotificationFileContent, holding no state between
 * calls. Reading parses the whole document, then goes through each channel and scheduled
 * notification with a Fields wrapper that checks a member's presence and JSON type before its
 * value is used. A failed check throws from Require, and TryRead turns that into false plus a
 * message, so one bad entry rejects the whole file. Writing streams the same member names through
 * SafeFile. The reader insists on each member the writer emits, so a member added or renamed on
 * one side must change on the other.
 */
using System.Globalization;
using System.Text.Json;
using MonsterPrank.Engine.Storage;

namespace MonsterPrank.Platform.Notifications;

/// <summary>
/// Reads and writes <c>notifications.json</c>: one JSON object with a <c>channels</c> array and a <c>scheduled</c>
/// array; fire times are local date-times without an offset (<c>yyyy-MM-ddTHH:mm:ss</c>, with fractions when there are any).
/// </summary>
internal static class NotificationFile
{
    /// <summary>
    /// Used for both writing and parsing. The F digits drop trailing zeros, and the point goes too
    /// when nothing follows it: half past eight is written as 08:30:00, and half a second later as
    /// 08:30:00.5.
    /// </summary>
    private const string FireTimeFormat = "yyyy-MM-ddTHH:mm:ss.FFFFFFF";

    private static readonly JsonWriterOptions _writerOptions = new() { Indented = true };

    /// <summary>
    /// Reads the file. A missing file is an empty one. False, with the reason in <paramref name="problem"/>, when the
    /// file cannot be read or is not in the form above.
    /// </summary>
    public static bool TryRead(string path, out NotificationFileContent content, out string problem)
    {
        // Set before anything can fail, and replaced only once Parse has returned, so a caller
        // that gets false holds empty content and not a half-read list.
        content = NotificationFileContent.Empty;
        problem = string.Empty;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exceptions derive from IOException, so this case must stay ahead of the next
            // one, or a first run without a file would be reported as a problem.
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            // Parse copies the values into strings, numbers and lists, so the content stays valid
            // after the document is disposed here.
            content = Parse(document.RootElement);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or InvalidOperationException)
        {
            // Malformed JSON gives JsonException and a failed Require gives InvalidDataException.
            // JsonElement throws InvalidOperationException for a string it cannot decode, such as
            // one with an unpaired surrogate escape.
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>Writes the file through its temporary file, flushed to the disk and then moved over the old one.</summary>
    /// <exception cref="IOException">The file could not be written; the old one is left as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, NotificationFileContent content) =>
        SafeFile.WriteAtomically(path, stream =>
        {
            // Disposing the writer flushes its buffered JSON into the stream before the callback
            // returns, and leaves the stream itself open.
            using var writer = new Utf8JsonWriter(stream, _writerOptions);
            WriteContent(writer, content);
        });

    private static NotificationFileContent Parse(JsonElement root)
    {
        Require(root.ValueKind == JsonValueKind.Object, "the top level is not a JSON object");
        var channels = new List<NotificationChannel>();
        foreach (var element in ArrayOf(root, "channels"))
        {
            // The count before the add is the index of the element being read, so a third channel
            // without a name is reported as "channels[2].name is missing".
            channels.Add(ParseChannel(new Fields(element, $"channels[{channels.Count}]")));
        }

        var scheduled = new List<ScheduledNotification>();
        foreach (var element in ArrayOf(root, "scheduled"))
        {
            scheduled.Add(ParseScheduled(new Fields(element, $"scheduled[{scheduled.Count}]")));
        }

        return new NotificationFileContent(channels, scheduled);
    }

    /// <summary>
    /// All members must be present, so the record's own defaults never apply to a channel read from
    /// the file. The enum casts do not check for a named value: an unknown number is kept and
    /// written back unchanged.
    /// </summary>
    private static NotificationChannel ParseChannel(Fields channel) =>
        new(channel.Text("id"), channel.Text("name"), channel.Text("description"))
        {
            Importance = (NotificationImportance)channel.Int("importance"),
            CanBypassDoNotDisturb = channel.Bool("canBypassDnd"),
            CanShowBadge = channel.Bool("canShowBadge"),
            EnableLights = channel.Bool("enableLights"),
            EnableVibration = channel.Bool("enableVibration"),
            VibrationPattern = channel.WholeNumbersOrNull("vibrationPattern"),
            LockScreenVisibility = (LockScreenVisibility)channel.Int("lockScreenVisibility"),
        };

    private static ScheduledNotification ParseScheduled(Fields notification)
    {
        var id = notification.Int("id");
        var channel = notification.Text("channel");
        var title = notification.Text("title");
        var text = notification.Text("text");
        var fireText = notification.Text("fireTime");
        // The format has no place for an offset, so a text ending in Z or +02:00 is refused.
        // AssumeLocal marks the result as local time without shifting its clock digits.
        Require(
            DateTime.TryParseExact(fireText, FireTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var fireTime),
            $"the fire time \"{fireText}\" is not a local date-time");
        return new ScheduledNotification(id, channel, title, text, fireTime);
    }

    private static JsonElement.ArrayEnumerator ArrayOf(JsonElement element, string name)
    {
        // A missing array and a member of another type get the same complaint; an empty array is
        // valid and yields no items.
        Require(element.TryGetProperty(name, out var array) && array.ValueKind == JsonValueKind.Array, $"\"{name}\" is not an array");
        return array.EnumerateArray();
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }

    // The members of one channel or scheduled notification; a complaint names the member by its place in the file.
    private readonly record struct Fields
    {
        private readonly JsonElement _element;
        private readonly string _where;

        public Fields(JsonElement element, string where)
        {
            // Checked here because TryGetProperty, which Member relies on, throws a less telling
            // exception on anything but an object.
            Require(element.ValueKind == JsonValueKind.Object, $"{where} is not a JSON object");
            _element = element;
            _where = where;
        }

        public string Text(string name)
        {
            var value = Member(name);
            // JSON null fails this check, which is why the result below cannot be null; an empty
            // string passes.
            Require(value.ValueKind == JsonValueKind.String, $"{_where}.{name} is not a text");
            return value.GetString()!;
        }

        public int Int(string name)
        {
            var value = Member(name);
            // The kind is tested first because TryGetInt32 throws on a non-number. It returns
            // false for 1.5 or 3000000000, so fractions and values beyond 32 bits are refused.
            Require(value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _), $"{_where}.{name} is not a whole number");
            return value.GetInt32();
        }

        public bool Bool(string name)
        {
            var value = Member(name);
            Require(value.ValueKind is JsonValueKind.True or JsonValueKind.False, $"{_where}.{name} is not true or false");
            return value.GetBoolean();
        }

        public long[]? WholeNumbersOrNull(string name)
        {
            var value = Member(name);
            // Only an explicit null means no pattern. An absent member has already failed in
            // Member, and an empty array gives an empty pattern.
            if (value.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            var problem = $"{_where}.{name} is not a list of whole numbers";
            Require(value.ValueKind == JsonValueKind.Array, problem);
            var numbers = new List<long>();
            foreach (var step in value.EnumerateArray())
            {
                Require(step.ValueKind == JsonValueKind.Number && step.TryGetInt64(out _), problem);
                numbers.Add(step.GetInt64());
            }

            return [.. numbers];
        }

        private JsonElement Member(string name)
        {
            // Names match case-sensitively, and the last of any duplicates wins. Members nobody
            // asks for are ignored, so they vanish at the next write.
            Require(_element.TryGetProperty(name, out var value), $"{_where}.{name} is missing");
            return value;
        }
    }

    private static void WriteContent(Utf8JsonWriter writer, NotificationFileContent content)
    {
        writer.WriteStartObject();
        WriteArray(writer, "channels", content.Channels, WriteChannel);
        WriteArray(writer, "scheduled", content.Scheduled, WriteScheduled);
        writer.WriteEndObject();
    }

    private static void WriteArray<T>(Utf8JsonWriter writer, string name, IEnumerable<T> items, Action<Utf8JsonWriter, T> writeMembers)
    {
        // The object braces are written here, so the callbacks must write members only.
        writer.WriteStartArray(name);
        foreach (var item in items)
        {
            writer.WriteStartObject();
            writeMembers(writer, item);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    private static void WriteChannel(Utf8JsonWriter writer, NotificationChannel channel)
    {
        writer.WriteString("id", channel.Id);
        writer.WriteString("name", channel.Name);
        writer.WriteString("description", channel.Description);
        // Enums are stored as numbers, so renaming an enum member leaves existing files readable,
        // while renumbering one changes their meaning.
        writer.WriteNumber("importance", (int)channel.Importance);
        writer.WriteBoolean("canBypassDnd", channel.CanBypassDoNotDisturb);
        writer.WriteBoolean("canShowBadge", channel.CanShowBadge);
        writer.WriteBoolean("enableLights", channel.EnableLights);
        writer.WriteBoolean("enableVibration", channel.EnableVibration);
        if (channel.VibrationPattern is { } pattern)
        {
            writer.WriteStartArray("vibrationPattern");
            foreach (var step in pattern)
            {
                writer.WriteNumberValue(step);
            }

            writer.WriteEndArray();
        }
        else
        {
            // Written out as null because the reader refuses a channel without this member.
            writer.WriteNull("vibrationPattern");
        }

        writer.WriteNumber("lockScreenVisibility", (int)channel.LockScreenVisibility);
    }

    private static void WriteScheduled(Utf8JsonWriter writer, ScheduledNotification notification)
    {
        writer.WriteNumber("id", notification.Id);
        writer.WriteString("channel", notification.ChannelId);
        writer.WriteString("title", notification.Title);
        writer.WriteString("text", notification.Text);
        // The clock digits are written as they stand, with no conversion or mark of their kind,
        // and are read back as local time.
        writer.WriteString("fireTime", notification.FireTime.ToString(FireTimeFormat, CultureInfo.InvariantCulture));
    }
}
