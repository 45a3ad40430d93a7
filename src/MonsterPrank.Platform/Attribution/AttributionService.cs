using System.Text.Json;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Files;

namespace MonsterPrank.Platform.Attribution;

/// <summary>
/// The attribution service's stand-in: each tracked ad revenue record is appended as one JSON line to
/// <c>attribution/ad_revenue.jsonl</c> in the data folder, with its local time; fields the record does not set are left out.
/// </summary>
public sealed class AttributionService
{
    private readonly HostClock _clock;
    private readonly JsonLinesFile? _records;

    internal AttributionService(HostClock clock, EngineLog log, string? dataFolderPath)
    {
        _clock = clock;
        _records = dataFolderPath is null ? null : new JsonLinesFile(Path.Combine(dataFolderPath, "attribution", "ad_revenue.jsonl"), log, "ATTRIBUTION");
    }

    /// <summary>The file the records are appended to, or null when nothing is written to disk.</summary>
    public string? RecordsFilePath => _records?.Path;

    /// <summary>Tracks one ad revenue record. A failure to write is a warning; the record is lost.</summary>
    public void TrackAdRevenue(AdRevenue record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _records?.Append(Format(_clock.LocalNow, record));
    }

    private static string Format(DateTime localTime, AdRevenue record) =>
        TimedJsonLine.Format(localTime, writer =>
        {
            writer.WriteString("source", record.Source);
            if (record.Revenue is { } revenue)
            {
                writer.WriteNumber("revenue", revenue);
                writer.WriteString("currency", record.Currency);
            }

            WriteIfSet(writer, "network", record.AdRevenueNetwork);
            WriteIfSet(writer, "unit", record.AdRevenueUnit);
            WriteIfSet(writer, "placement", record.AdRevenuePlacement);
        });

    private static void WriteIfSet(Utf8JsonWriter writer, string name, string? value)
    {
        if (value is not null)
        {
            writer.WriteString(name, value);
        }
    }
}
