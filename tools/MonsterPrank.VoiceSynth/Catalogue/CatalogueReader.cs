using System.Text.Json;

namespace MonsterPrank.VoiceSynth.Catalogue;

/// <summary>Reads every monster record of <c>Data/Murkle/</c>, ordered by id, and refuses a catalogue the app could not use.</summary>
internal static class CatalogueReader
{
    /// <summary>The folder of the records inside the content folder.</summary>
    public const string RecordFolder = "Data/Murkle";

    private static readonly JsonSerializerOptions _options = new()
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The records under <paramref name="contentRoot"/>, by ascending id.</summary>
    /// <exception cref="CatalogueException">A record cannot be read, lacks a field, or two records share an id or a sound name.</exception>
    public static IReadOnlyList<MonsterRecord> Read(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, RecordFolder);
        if (!Directory.Exists(folder))
        {
            throw new CatalogueException($"no record folder at {folder}");
        }

        var records = Directory.GetFiles(folder, "*.json")
            .Order(StringComparer.Ordinal)
            .Select(ReadOne)
            .OrderBy(record => record.Id)
            .ToList();
        if (records.Count == 0)
        {
            throw new CatalogueException($"no records in {folder}");
        }

        RefuseDuplicates(records, record => record.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "id");
        RefuseDuplicates(records, record => record.SoundName, "sound name");
        return records;
    }

    private static MonsterRecord ReadOne(string path)
    {
        MonsterRecord? record;
        try
        {
            record = JsonSerializer.Deserialize<MonsterRecord>(File.ReadAllText(path), _options);
        }
        catch (JsonException ex)
        {
            throw new CatalogueException($"{path}: {ex.Message}", ex);
        }

        if (record is null || string.IsNullOrWhiteSpace(record.MonsterName))
        {
            throw new CatalogueException($"{path}: the record has no monsterName");
        }

        return record;
    }

    private static void RefuseDuplicates(List<MonsterRecord> records, Func<MonsterRecord, string> key, string what)
    {
        var clash = records.GroupBy(key, StringComparer.Ordinal).FirstOrDefault(group => group.Count() > 1);
        if (clash is not null)
        {
            var names = string.Join(", ", clash.Select(record => $"\"{record.MonsterName}\""));
            throw new CatalogueException($"records {names} share the {what} {clash.Key}");
        }
    }
}
