using System.Text.Json.Serialization;

namespace MonsterPrank.VoiceSynth.Catalogue;

/// <summary>One monster record of the catalogue, as the app reads it from <c>Data/Murkle/</c>.</summary>
internal sealed record MonsterRecord
{
    /// <summary>Identity and ordering key.</summary>
    [JsonPropertyName("id")]
    public required int Id { get; init; }

    /// <summary>Name shown on the card; the sound is found by this name with its whitespace removed.</summary>
    [JsonPropertyName("monsterName")]
    public required string MonsterName { get; init; }

    /// <summary>Path of the picture inside the content folder.</summary>
    [JsonPropertyName("mainMonsterSprite")]
    public required string MainMonsterSprite { get; init; }

    /// <summary>Rewarded videos needed to unlock the monster.</summary>
    [JsonPropertyName("adToUnlock")]
    public required int AdToUnlock { get; init; }

    /// <summary>The sound's name: <see cref="MonsterName"/> with all whitespace removed.</summary>
    [JsonIgnore]
    public string SoundName => SoundNames.Of(MonsterName);
}
