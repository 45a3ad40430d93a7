using MonsterPrank.Engine;
using MonsterPrank.Engine.Resources;

/// <summary>
/// Authoring tool: builds monster records from lists of sprites and pairs the authored records with their card
/// pictures. Nothing in the running app calls it; whoever prepares the content does.
/// </summary>
public sealed class DataCreator : Component
{
    /// <summary>"Card_", followed by a record's asset name, names its card sprite.</summary>
    public const string CardPrefix = "Card_";

    /// <summary>One sprite per monster; the sprite's name is the monster's name.</summary>
    public Sprite[] mainMonsters = [];

    /// <summary>Optional icon variants, matched to the main sprites by name.</summary>
    public Sprite[]? iconMonsters;

    /// <summary>Card pictures, each named <see cref="CardPrefix"/> followed by a record's asset name.</summary>
    public Sprite[] cardMonsters = [];

    /// <summary>
    /// One record per main sprite, in order: id = its index, name = the sprite's name, picture = the icon sprite of that
    /// name when there is one, else the first main sprite of that name; no ads to unlock. The records live in memory only.
    /// </summary>
    public DataMonster[] CreateData()
    {
        var records = new DataMonster[mainMonsters.Length];
        for (var i = 0; i < mainMonsters.Length; i++)
        {
            var name = mainMonsters[i].Name;
            var sprite = mainMonsters[GetIndexOfSprite(mainMonsters, name)];
            if (iconMonsters is { } icons && GetIndexOfSprite(icons, name) is var icon and >= 0)
            {
                sprite = icons[icon];
            }

            records[i] = new DataMonster { id = i, monsterName = name, mainMonsterSprite = sprite };
        }

        return records;
    }

    /// <summary>The index of the first sprite in <paramref name="sprites"/> named exactly <paramref name="name"/> (ordinal, case-sensitive), or −1.</summary>
    public static int GetIndexOfSprite(Sprite?[] sprites, string name)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        for (var i = 0; i < sprites.Length; i++)
        {
            if (string.Equals(sprites[i]?.Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Pairs every record of <see cref="MonsterCatalogue.AuthoringFolder"/> with the first card sprite named
    /// <see cref="CardPrefix"/> and its asset name, letter case ignored; a record without one is named in a warning.
    /// </summary>
    public MonsterCard[] ValidateData()
    {
        var records = MonsterCatalogue.LoadRecords(MonsterCatalogue.AuthoringFolder).Records;
        var cards = new MonsterCard[records.Count];
        for (var i = 0; i < records.Count; i++)
        {
            var assetName = Path.GetFileNameWithoutExtension(records[i].Path);
            var cardName = CardPrefix + assetName;
            var card = Array.Find(cardMonsters, sprite => string.Equals(sprite?.Name, cardName, StringComparison.OrdinalIgnoreCase));
            if (card is null)
            {
                Log.Warning($"DataCreator: no card sprite {cardName} for {records[i].Path}");
            }

            cards[i] = new MonsterCard(assetName, records[i].Value, card);
        }

        return cards;
    }

    /// <summary>A sprite of every PNG picture directly in <paramref name="folder"/> of the running engine's content, in file-name order, each named after its file.</summary>
    public static Sprite[] SpritesIn(string folder)
    {
        var content = GameEngine.Running.Content;
        return [.. ContentListing.FilesIn(content, folder, ".png").Select(content.LoadSprite)];
    }
}
