/*
 * Checks the authoring helpers that turn sprites into monster records, match records with card
 * art, and list the authored names. Sprites are made from placeholder textures where only their
 * names matter, while tests that read authored records write JSON into a temporary content folder
 * and give it to the engine first. Log entries are collected from construction on, so a test can
 * compare the exact messages.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Game.Tests.Monsters;

public sealed class AuthoringToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<LogEntry> _lines = [];

    public AuthoringToolsTests()
    {
        _host.Log.Written += _lines.Add;
    }

    public void Dispose() => _host.Dispose();

    private static Sprite Named(string name) => new(Texture.Placeholder(name), name);

    [Fact]
    public void GetIndexOfSprite_finds_the_first_exact_name_or_gives_minus_one()
    {
        Sprite a = Named("A"), b1 = Named("B"), b2 = Named("B");

        Assert.Equal(-1, DataCreator.GetIndexOfSprite([], "A"));
        // With two sprites called B the lower index wins; the lines below show that case matters
        // and that a null entry is passed over.
        Assert.Equal(1, DataCreator.GetIndexOfSprite([a, b1, b2], "B"));
        Assert.Equal(-1, DataCreator.GetIndexOfSprite([a, b1], "b"));
        Assert.Equal(1, DataCreator.GetIndexOfSprite([null, a], "A"));
    }

    [Fact]
    public void CreateData_makes_a_record_per_main_sprite_and_prefers_an_icon_of_the_same_name()
    {
        var creator = new ScreenObject("Authoring").AddComponent<DataCreator>();
        Sprite a = Named("A"), b = Named("B"), iconB = Named("B");
        creator.mainMonsters = [a, b];
        creator.iconMonsters = [iconB];

        var records = creator.CreateData();

        // The id is the position in mainMonsters. A has no icon of its name and keeps its main
        // sprite, while B takes the icon.
        Assert.Equal([(0, "A", a, 0), (1, "B", iconB, 0)], records.Select(r => (r.id, r.monsterName, r.mainMonsterSprite!, r.adToUnlock)));

        // A null icon list is allowed, and every record then falls back to its main sprite.
        creator.iconMonsters = null;
        Assert.Same(b, creator.CreateData()[1].mainMonsterSprite);
    }

    [Fact]
    public void CreateData_over_the_committed_pictures_names_each_record_after_its_picture()
    {
        var creator = new ScreenObject("Authoring").AddComponent<DataCreator>();
        creator.mainMonsters = DataCreator.SpritesIn("Sprites/Monsters");

        var records = creator.CreateData();

        // This is the number of committed pictures, so adding or removing one means changing it
        // here and in the range below.
        Assert.Equal(50, records.Length);
        Assert.Equal(Enumerable.Range(0, 50), records.Select(r => r.id));
        // A missing picture would give a placeholder texture, so this shows that a real file was
        // loaded.
        Assert.Contains(records, r => r.monsterName == "SwampTroll" && !r.mainMonsterSprite!.Texture.IsPlaceholder);
    }

    [Fact]
    public void ValidateData_pairs_each_authored_record_with_its_card_ignoring_letter_case()
    {
        using var content = new SmallContent();
        content.Write("Data/Monsters/Ogre.json", """{ "id": 0, "monsterName": "Ogre", "mainMonsterSprite": "Sprites/Monsters/Ogre.png", "adToUnlock": 0 }""");
        content.Write("Data/Monsters/Goblin.json", """{ "id": 1, "monsterName": "Goblin", "mainMonsterSprite": "Sprites/Monsters/Goblin.png", "adToUnlock": 0 }""");
        _host.Engine.Content = new ContentFolder(content.Root, _host.Log);
        var creator = new ScreenObject("Authoring").AddComponent<DataCreator>();
        var card = Named("card_OGRE");
        // The name looked for is Card_ plus the record's name, so card_OGRE fits Ogre once case is
        // ignored; Card_Troll fits no record and is passed over without a message.
        creator.cardMonsters = [Named("Card_Troll"), card];

        var cards = creator.ValidateData();

        // Goblin comes first although its id is 1 and Ogre's is 0, so this list does not follow
        // the ids.
        Assert.Equal([("Goblin", null), ("Ogre", card)], cards.Select(c => (c.AssetName, c.Card)));
        Assert.Equal(["DataCreator: no card sprite Card_Goblin for Data/Monsters/Goblin.json"], _lines.Select(l => l.Text));
    }

    [Fact]
    public void GetAllName_logs_the_authored_names_by_id_in_one_entry()
    {
        using var content = new SmallContent();
        foreach (var (id, name) in new[] { (2, "C"), (0, "A"), (1, "B") })
        {
            // The file name carries an extra x, so the logged names can only come from the
            // monsterName field. With two dollar signs, single braces stay literal JSON and double
            // ones insert values.
            content.Write($"Data/Monsters/{name}x.json", $$"""{ "id": {{id}}, "monsterName": "{{name}}", "mainMonsterSprite": "Sprites/Monsters/Ogre.png", "adToUnlock": 0 }""");
        }

        _host.Engine.Content = new ContentFolder(content.Root, _host.Log);
        var getData = new ScreenObject("Authoring").AddComponent<GetData>();

        getData.GetAllName();

        Assert.Equal([0, 1, 2], getData.data.Select(m => m.id));
        var entry = Assert.Single(_lines);
        // Every name ends with a line break, the last one included.
        Assert.Equal((LogLevel.Info, "A\nB\nC\n"), (entry.Level, entry.Text));
    }
}
