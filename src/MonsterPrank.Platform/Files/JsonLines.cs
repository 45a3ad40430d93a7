using System.Text.Json;

namespace MonsterPrank.Platform.Files;

/// <summary>
/// Reads the files of one JSON value a line that the stand-ins append to (<c>analytics/events.jsonl</c>,
/// <c>attribution/ad_revenue.jsonl</c>). Each line is written with its line break in one append, so a run killed
/// mid-write can leave at most a torn last line without its break: that line is skipped.
/// </summary>
public static class JsonLines
{
    /// <summary>The values of the file's whole lines; a missing file has none.</summary>
    /// <exception cref="InvalidDataException">A line ended by its break is not JSON: the file is damaged, not torn.</exception>
    public static IReadOnlyList<JsonElement> Read(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!File.Exists(path))
        {
            return [];
        }

        var text = File.ReadAllText(path);
        var end = text.LastIndexOf('\n');
        var values = new List<JsonElement>();
        var number = 0;
        foreach (var line in text[..(end + 1)].Split('\n')[..^1])
        {
            number++;
            try
            {
                using var document = JsonDocument.Parse(line);
                values.Add(document.RootElement.Clone());
            }
            catch (JsonException ex)
            {
                throw new InvalidDataException($"{path}: line {number} is not JSON ({ex.Message})", ex);
            }
        }

        return values;
    }
}
