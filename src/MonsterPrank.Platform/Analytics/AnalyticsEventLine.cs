using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MonsterPrank.Platform.Analytics;

/// <summary>Writes one analytics event as one line of JSON: its local time, its name and its parameters.</summary>
internal static class AnalyticsEventLine
{
    // The file is read as JSON, never embedded in a web page, so only what JSON itself requires is escaped.
    private static readonly JsonWriterOptions _writerOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The JSON text of the event, without a line break.</summary>
    public static string Format(DateTime localTime, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", localTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            writer.WriteString("name", name);
            writer.WriteStartObject("params");
            foreach (var parameter in parameters)
            {
                switch (parameter.Value)
                {
                    case string text:
                        writer.WriteString(parameter.Name, text);
                        break;
                    case long whole:
                        writer.WriteNumber(parameter.Name, whole);
                        break;
                    case double real:
                        writer.WriteNumber(parameter.Name, real);
                        break;
                }
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
