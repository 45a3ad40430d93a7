/*
 * Loads the monster catalogue through a headless host and checks order, pictures and the log lines
 * for records that are refused or incomplete. MonsterCatalogue.Load takes no arguments here and
 * reads the content of the running engine, so a test that wants other records sets
 * _host.Engine.Content to a SmallContent folder before it loads. Entries of the host's log collect
 * in _lines, which the tests compare as a whole, so an unexpected extra line fails them.
 */
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Game.Tests.Monsters;

public sealed class MonsterCatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<LogEntry> _lines = [];

    public MonsterCatalogueTests()
    {
        _host.Log.Written += _lines.Add;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_committed_catalogue_loads_50_monsters_in_id_order_with_their_pictures_and_the_first_free()
    {
        // No content is set first, so this reads what the host starts with, which must be the
        // committed catalogue.
        var catalogue = MonsterCatalogue.Load();

        Assert.Equal(50, catalogue.Length);
        Assert.Equal(Enumerable.Range(1, 50), catalogue.Select(m => m.id));
        Assert.Equal(("Swamp Troll", 0), (catalogue[0].monsterName, catalogue[0].adToUnlock));
        Assert.True(PrefAccess.CheckMonsterUnlocked(catalogue[0]));
        Assert.All(catalogue, m => Assert.Equal((512, 512, false), (m.mainMonsterSprite!.Width, m.mainMonsterSprite.Height, m.mainMonsterSprite.Texture.IsPlaceholder)));
        Assert.Contains(catalogue, m => m.adToUnlock == 3);
        Assert.Empty(_lines);
    }

    [Fact]
    public void Records_are_ordered_by_id_and_a_later_record_with_a_taken_id_is_refused_with_one_line()
    {
        using var content = new SmallContent();
        // Clears the three stock records so that ids 1 and 3 below clash with nothing but each
        // other.
        foreach (var file in Directory.GetFiles(content.PathOf("Data/Murkle")))
        {
            File.Delete(file);
        }

        // File order and id order differ on purpose: a.json holds id 5 and must come last.
        content.Record("a.json", 5, "Fifth", "Sprites/Monsters/Ogre.png", 0);
        content.Record("b.json", 1, "First", "Sprites/Monsters/Ogre.png", 0);
        content.Record("c.json", 3, "Third", "Sprites/Monsters/Ogre.png", 0);
        content.Record("d.json", 1, "Also first", "Sprites/Monsters/Ogre.png", 0);
        content.Record("e.json", 1, "First again", "Sprites/Monsters/Ogre.png", 0);
        _host.Engine.Content = new ContentFolder(content.Root, _host.Log);

        var catalogue = MonsterCatalogue.Load();

        Assert.Equal(["First", "Third", "Fifth"], catalogue.Select(m => m.monsterName));
        // Both refusals name b.json, the record that holds the id, and not the refused d.json.
        Assert.Equal(
            [
                "Content: record Data/Murkle/d.json skipped: id 1 is already the id of Data/Murkle/b.json",
                "Content: record Data/Murkle/e.json skipped: id 1 is already the id of Data/Murkle/b.json",
            ],
            _lines.Select(l => l.Text));
    }

    [Fact]
    public void A_record_without_a_picture_gets_the_placeholder_and_an_empty_folder_an_empty_catalogue()
    {
        using var content = new SmallContent();
        content.Write("Data/Murkle/04-Imp.json", """{ "id": 4, "monsterName": "Imp", "mainMonsterSprite": null, "adToUnlock": 0 }""");
        _host.Engine.Content = new ContentFolder(content.Root, _host.Log);

        // Id 4 is the highest in the copy, so the new record is the last one.
        var imp = MonsterCatalogue.Load()[^1];

        Assert.True(imp.mainMonsterSprite!.Texture.IsPlaceholder);
        Assert.Equal(["Content: record Data/Murkle/04-Imp.json names no picture; a placeholder stands in."], _lines.Select(l => l.Text));

        // The whole folder goes, not just its records, and loading must give an empty array
        // instead of throwing.
        Directory.Delete(content.PathOf("Data/Murkle"), recursive: true);
        Assert.Empty(MonsterCatalogue.Load());
    }
}
