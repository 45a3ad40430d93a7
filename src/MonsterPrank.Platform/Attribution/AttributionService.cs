using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Platform.Attribution;

/// <summary>
/// The attribution service's stand-in: each tracked ad revenue record is appended as one JSON line to
/// <c>attribution/ad_revenue.jsonl</c> in the data folder, with its local time; fields the record does not set are left out.
/// </summary>
public sealed class AttributionService
{
    private static readonly UTF8Encoding Utf8 = new(false);

    // The file is read as JSON, never embedded in a web page, so only what JSON itself requires is escaped.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly HostClock _clock;
    private readonly EngineLog _log;
    private readonly Lock _fileGate = new();

    internal AttributionService(HostClock clock, EngineLog log, string? dataFolderPath)
    {
        _clock = clock;
        _log = log;
        RecordsFilePath = dataFolderPath is null ? null : Path.Combine(dataFolderPath, "attribution", "ad_revenue.jsonl");
    }

    /// <summary>The file the records are appended to, or null when nothing is written to disk.</summary>
    public string? RecordsFilePath { get; }

    /// <summary>Tracks one ad revenue record. A failure to write is a warning; the record is lost.</summary>
    public void TrackAdRevenue(AdRevenue record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (RecordsFilePath is not { } path)
        {
            return;
        }

        var line = Format(_clock.LocalNow, record);
        try
        {
            lock (_fileGate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                using var writer = new StreamWriter(stream, Utf8);
                writer.Write(line);
                writer.Write('\n');
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"ATTRIBUTION: cannot write {path}: {ex.Message}");
        }
    }

    private static string Format(DateTime localTime, AdRevenue record)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", localTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture));
            writer.WriteString("source", record.Source);
            if (record.Revenue is { } revenue)
            {
                writer.WriteNumber("revenue", revenue);
                writer.WriteString("currency", record.Currency);
            }

            WriteIfSet(writer, "network", record.AdRevenueNetwork);
            WriteIfSet(writer, "unit", record.AdRevenueUnit);
            WriteIfSet(writer, "placement", record.AdRevenuePlacement);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static void WriteIfSet(Utf8JsonWriter writer, string name, string? value)
    {
        if (value is not null)
        {
            writer.WriteString(name, value);
        }
    }
}
