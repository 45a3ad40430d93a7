using System.Text.Json;
using System.Text.Json.Serialization;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.Resources;

/// <summary>
/// Reads a sprite field of a record as a picture path inside the content folder and loads that picture. A path
/// that leaves the folder gives the placeholder and one error line naming the record; a missing or broken picture
/// gives the placeholder with the content folder's own error line. Records are read-only: writing is refused.
/// </summary>
internal sealed class SpriteReferenceConverter(ContentFolder content, EngineLog log) : JsonConverter<Sprite>
{
    private readonly List<ContentReference> _references = [];
    private string _record = "";

    /// <summary>Starts on the record file at <paramref name="recordPath"/>, forgetting the pictures of the one before.</summary>
    public void BeginRecord(string recordPath)
    {
        _record = recordPath;
        _references.Clear();
    }

    /// <summary>The pictures the current record named.</summary>
    public IReadOnlyList<ContentReference> References() => [.. _references];

    public override Sprite Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException();
        }

        var path = reader.GetString() ?? "";
        try
        {
            content.PathOf(path);
        }
        catch (ArgumentException)
        {
            log.Error($"Content: record {_record} names the picture \"{path}\", which is not a path inside the content folder; a placeholder stands in.");
            _references.Add(new ContentReference(path, $"picture \"{path}\" is not a path inside the content folder"));
            return new Sprite(Texture.Placeholder(Path.GetFileNameWithoutExtension(path)));
        }

        var sprite = content.LoadSprite(path);
        string? problem = null;
        if (sprite.Texture.IsPlaceholder)
        {
            problem = File.Exists(content.PathOf(path)) ? $"picture {path} cannot be decoded" : $"picture {path} is missing";
        }

        _references.Add(new ContentReference(path, problem));
        return sprite;
    }

    public override void Write(Utf8JsonWriter writer, Sprite value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Records are read from the content folder, never written.");
}
