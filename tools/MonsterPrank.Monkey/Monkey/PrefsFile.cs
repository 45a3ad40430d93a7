using System.Text.Json;

namespace MonsterPrank.Monkey.Monkey;

/// <summary>Reads the unlock counters out of a data folder's <c>prefs.json</c>, as a check from outside the app would.</summary>
internal static class PrefsFile
{
    /// <summary>Every entry's type and value as text; throws <see cref="JsonException"/> or <see cref="InvalidDataException"/> when the file is damaged.</summary>
    public static Dictionary<string, (string Type, string Value)> Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file is not a JSON object");
        }

        var entries = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var type = member.Value.GetProperty("type").GetString() ?? throw new InvalidDataException($"entry {member.Name} has no type");
            entries[member.Name] = (type, member.Value.GetProperty("value").ToString());
        }

        return entries;
    }

    /// <summary>The stored watched-ads counter of monster <paramref name="id"/>, 0 when none is stored.</summary>
    public static int Counter(Dictionary<string, (string Type, string Value)> entries, int id) =>
        entries.TryGetValue("Monster" + id, out var entry) && entry.Type == "int" ? int.Parse(entry.Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
}
