using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace MonsterPrank.Engine.Storage;

/// <summary>
/// Reads and writes the settings file: a JSON object whose members are <c>{"type": "int"|"float"|"string", "value": ...}</c>.
/// Floats are written in their shortest exact form; NaN and the infinities, which JSON numbers cannot hold, are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SettingsFileFormat
{
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    /// <summary>Parses <paramref name="bytes"/>; on failure <paramref name="problem"/> says what is wrong with the file.</summary>
    public static bool TryRead(
        ReadOnlyMemory<byte> bytes,
        [NotNullWhen(true)] out Dictionary<string, SettingValue>? values,
        [NotNullWhen(false)] out string? problem)
    {
        values = null;
        if (bytes.Span.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the file is not a JSON object";
                return false;
            }

            var result = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            foreach (var member in root.EnumerateObject())
            {
                if (!TryReadEntry(member.Value, out var value, out var entryProblem))
                {
                    problem = $"entry \"{member.Name}\" {entryProblem}";
                    return false;
                }

                result[member.Name] = value;
            }

            values = result;
            problem = null;
            return true;
        }
        catch (JsonException ex)
        {
            problem = $"not valid JSON: {ex.Message}";
            return false;
        }
        catch (InvalidOperationException ex)
        {
            // Raised while turning malformed UTF-8 or a lone escaped surrogate into a string.
            problem = $"text that cannot be read: {ex.Message}";
            return false;
        }
    }

    /// <summary>Writes every entry, in ordinal key order so that the file is stable from one write to the next.</summary>
    public static void Write(Stream stream, IReadOnlyDictionary<string, SettingValue> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            var value = values[key];
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case SettingKind.Int:
                    writer.WriteString("type", IntType);
                    writer.WriteNumber("value", value.Int);
                    break;
                case SettingKind.Float:
                    writer.WriteString("type", FloatType);
                    WriteFloat(writer, value.Float);
                    break;
                default:
                    writer.WriteString("type", StringType);
                    writer.WriteString("value", value.Text);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.Flush();
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber("value", value);
        }
        else
        {
            writer.WriteString("value", value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static bool TryReadEntry(JsonElement entry, out SettingValue value, [NotNullWhen(false)] out string? problem)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var stored))
        {
            problem = "is not an object with a \"type\" text and a \"value\"";
            return false;
        }

        var typeName = type.GetString();
        switch (typeName)
        {
            case IntType when stored.ValueKind == JsonValueKind.Number && stored.TryGetInt32(out var intValue):
                value = SettingValue.OfInt(intValue);
                break;
            case FloatType when TryReadFloat(stored, out var floatValue):
                value = SettingValue.OfFloat(floatValue);
                break;
            case StringType when stored.ValueKind == JsonValueKind.String:
                value = SettingValue.OfString(stored.GetString()!);
                break;
            case IntType or FloatType or StringType:
                problem = $"has a value that is not of type {typeName}";
                return false;
            default:
                problem = $"has the unknown type \"{typeName}\"";
                return false;
        }

        problem = null;
        return true;
    }

    private static bool TryReadFloat(JsonElement stored, out float value)
    {
        value = 0f;
        switch (stored.ValueKind)
        {
            case JsonValueKind.Number:
                // A number too large for a float reads as an infinity; that is not a value this file holds.
                return stored.TryGetSingle(out value) && float.IsFinite(value);
            case JsonValueKind.String:
                // Only the exact texts written for the values a number cannot hold: "1.5" or "nan" as text is not one.
                var text = stored.GetString();
                return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
                    && !float.IsFinite(value)
                    && string.Equals(text, value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

            default:
                return false;
        }
    }
}
