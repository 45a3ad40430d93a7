using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MonsterPrank.Platform.Files;

/// <summary>Writes one line of a stand-in's JSON-lines file: one object whose first member is its local time.</summary>
internal static class TimedJsonLine
{
    // The files are read as JSON, never embedded in a web page, so only what JSON itself requires is escaped.
    private static readonly JsonWriterOptions _writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The JSON text, without a line break, of an object with <c>time</c> and what <paramref name="writeMembers"/> writes after it.</summary>
    public static string Format(DateTime localTime, Action<Utf8JsonWriter> writeMembers)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", localTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            writeMembers(writer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
