using MonsterPrank.Engine;
using MonsterPrank.Engine.Resources;

/// <summary>
/// The monsters the app offers: every <see cref="DataMonster"/> record of <see cref="Folder"/>, ordered by
/// <see cref="DataMonster.id"/>. A bad record file is skipped; a record whose picture cannot be used keeps the
/// placeholder picture and can still be played; of two records with one id, the first in file order is kept.
/// </summary>
public static class MonsterCatalogue
{
    /// <summary>The folder of the monster records inside the content folder.</summary>
    public const string Folder = "Data/Murkle/";

    /// <summary>The folder the authoring components read their records from.</summary>
    public const string AuthoringFolder = "Data/Monsters";

    /// <summary>The catalogue from the running engine's content, by ascending id.</summary>
    public static DataMonster[] Load() => Load(GameEngine.Running.Content, GameEngine.Running.Log);

    /// <summary>The catalogue from <paramref name="content"/>, by ascending id, stable; problems go to <paramref name="log"/>.</summary>
    public static DataMonster[] Load(ContentFolder content, EngineLog log) =>
        [.. ById(LoadRecords(content, Folder, log).Records).Select(record => record.Value)];

    /// <summary>Every record of <paramref name="folder"/> of the running engine's content, as <see cref="LoadRecords(ContentFolder, string, EngineLog)"/> gives them.</summary>
    public static RecordSet<DataMonster> LoadRecords(string folder) => LoadRecords(GameEngine.Running.Content, folder, GameEngine.Running.Log);

    /// <summary>
    /// Every record of <paramref name="folder"/> in file order, with the files that were skipped. A record that names
    /// no picture gets the placeholder, with one error line naming it; a record whose id an earlier one has is skipped, and an unlikely adToUnlock is named in a warning.
    /// </summary>
    public static RecordSet<DataMonster> LoadRecords(ContentFolder content, string folder, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var set = MonsterRecordChecks.KeepUsable(RecordLoader.LoadAll<DataMonster>(content, folder, log), log);
        foreach (var record in set.Records)
        {
            if (record.Value.mainMonsterSprite is null)
            {
                log.Error($"Content: record {record.Path} names no picture; a placeholder stands in.");
                record.Value.mainMonsterSprite = new Sprite(Texture.Placeholder(record.Value.monsterName));
            }
        }

        return set;
    }

    /// <summary>The records by ascending id.</summary>
    public static IEnumerable<LoadedRecord<DataMonster>> ById(IEnumerable<LoadedRecord<DataMonster>> records) =>
        records.OrderBy(record => record.Value.id);
}
