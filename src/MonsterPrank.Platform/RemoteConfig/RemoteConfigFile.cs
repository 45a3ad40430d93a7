using System.Text.Json;

namespace MonsterPrank.Platform.RemoteConfig;

/// <summary>Reads <c>remote-config.json</c>: one JSON object whose members are the configuration's keys.</summary>
internal static class RemoteConfigFile
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "remote-config.json";

    /// <summary>
    /// Reads the keys and their texts. A missing file gives no keys; a file that cannot be read, is not JSON or whose
    /// top level is not an object gives null and the reason in <paramref name="problem"/>.
    /// </summary>
    public static Dictionary<string, string>? TryRead(string path, out string? problem)
    {
        problem = null;
        string json;
        try
        {
            if (!File.Exists(path))
            {
                return [];
            }

            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not a JSON object";
                return null;
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = TextOf(member.Value);
            }

            return values;
        }
        catch (JsonException ex)
        {
            problem = ex.Message;
            return null;
        }
    }

    private static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => string.Empty,
        _ => value.GetRawText(),
    };
}
