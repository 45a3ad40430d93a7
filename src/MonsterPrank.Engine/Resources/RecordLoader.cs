using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Resources;

/// <summary>
/// Loads every record of a type from a folder of the content, one JSON file (<c>*.json</c>) a record, in ordinal
/// file-name order. A record gives each public field and settable property of its type under its own name, exactly
/// as written, and nothing else; a sprite is given as the path of its picture inside the content folder. A file
/// that is not JSON, lacks a field, has one of the wrong type or an unknown one is skipped with one error line
/// naming it; the rest load.
/// </summary>
public static class RecordLoader
{
    /// <summary>The records of type <typeparamref name="T"/> in <paramref name="folder"/>; a missing folder holds none (with one warning).</summary>
    public static RecordSet<T> LoadAll<T>(ContentFolder content, string folder, EngineLog log)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        if (!Directory.Exists(content.PathOf(folder)))
        {
            log.Warning($"Content: there is no record folder {folder}; it holds no {typeof(T).Name} records.");
            return new RecordSet<T>([], []);
        }

        var sprites = new SpriteReferenceConverter(content, log);
        var options = CreateOptions(sprites);
        var records = new List<LoadedRecord<T>>();
        var problems = new List<RecordProblem>();
        foreach (var path in ContentListing.FilesIn(content, folder, ".json"))
        {
            sprites.BeginRecord(path);
            var (value, reason) = Read<T>(content.PathOf(path), options);
            if (value is not null)
            {
                records.Add(new LoadedRecord<T>(path, value, sprites.References()));
                continue;
            }

            log.Error($"Content: record {path} skipped: {reason}");
            problems.Add(new RecordProblem(path, reason));
        }

        return new RecordSet<T>(records, problems);
    }

    private static (T? Value, string Reason) Read<T>(string fullPath, JsonSerializerOptions options)
        where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(File.ReadAllText(fullPath), options);
            return value is null ? (null, "the file holds null, not a record") : (value, "");
        }
        catch (JsonException ex)
        {
            return (null, OneLine(ex.Message));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, "the file cannot be read: " + OneLine(ex.Message));
        }
    }

    private static JsonSerializerOptions CreateOptions(SpriteReferenceConverter sprites) => new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { sprites },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RequireEveryMember } },
    };

    private static void RequireEveryMember(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        foreach (var member in type.Properties)
        {
            if (member.Set is not null)
            {
                member.IsRequired = true;
            }
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
