/*
 * Exercises OwnMonsterStore on a temporary folder: adding, reading back, refusing bad input,
 * removing, and the loudness of a stored voice. The store lives under Data, while files prepared
 * by Staged go beside it in _root, so a listing of the store shows what the store itself wrote.
 * Refusals are checked twice over, by the exact message and by comparing the listing before and
 * after. A later start is played by a second store over the same folder.
 */
using MonsterPrank.Engine.Logging;
using static MonsterPrank.Game.Tests.MyMonsters.OwnFiles;

namespace MonsterPrank.Game.Tests.MyMonsters;

public sealed class OwnMonsterStoreTests : IDisposable
{
    /// <summary>
    /// Names of stock monsters handed to Add, which refuses a new monster of the same name.
    /// </summary>
    private static readonly string[] _authored = ["Swamp Troll", "Ogre"];

    private readonly string _root = Path.Combine(Path.GetTempPath(), "monster-prank-own-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog _log = new(null, () => DateTime.Now);
    private readonly List<LogEntry> _lines = [];
    private readonly OwnMonsterStore _store;

    public OwnMonsterStoreTests()
    {
        // _root is created here, but the data folder inside it is not, so the store has to make
        // its own.
        Directory.CreateDirectory(_root);
        _log.Written += _lines.Add;
        _store = new OwnMonsterStore(Path.Combine(_root, "data"), _log);
    }

    private string Data => Path.Combine(_root, "data");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("growl.wav", null, null)]
    [InlineData("growl.ogg", "face.png", "picture.png")]
    [InlineData("growl.mp3", "face.jpg", "picture.jpg")]
    public void A_sound_of_each_kind_becomes_a_free_monster_above_the_authored_ids_that_a_later_start_reads_back(string sound, string? picture, string? pictureFile)
    {
        // The outer spaces are trimmed and the inner pair is kept in the monster's name, while the
        // voice name loses them all: "Bog  Beast" and "BogBeast".
        var first = _store.Add(Fixture(sound), picture is null ? null : PictureFixture(picture), "  Bog  Beast ", _authored);
        var second = _store.Add(Fixture("growl.wav"), null, "Second", _authored);

        Assert.Equal(OwnMonsterStore.FirstId, first.Monster.id);
        Assert.Equal(OwnMonsterStore.FirstId + 1, second.Monster.id);
        // The voice is stored as voice.wav whatever format came in; a picture keeps its kind in
        // its extension.
        var expected = new List<string> { "10001/", "10001/monster.json", "10001/voice.wav", "10002/", "10002/monster.json", "10002/voice.wav" };
        if (pictureFile is not null)
        {
            expected.Add("10001/" + pictureFile);
        }

        // Listing gives "path:size" for files, and the part before the colon is compared, as sizes
        // differ between the formats.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Listing(_store.Root).Select(entry => entry.Split(':')[0]));

        // A new store has nothing in memory, so what it returns was read from the folder.
        var again = new OwnMonsterStore(Data, _log).Load();
        var monster = again[0].Monster;
        Assert.Equal([10001, 10002], again.Select(o => o.Monster.id));
        Assert.Equal("Bog  Beast", monster.monsterName);
        Assert.Equal(0, monster.adToUnlock);
        Assert.Equal("BogBeast", again[0].Voice.Name);
        Assert.InRange(again[0].Voice.Length, 0.59f, 0.72f);
        Assert.Equal(picture is null ? 0 : 64, monster.mainMonsterSprite?.Texture.Width ?? 0);
        Assert.DoesNotContain(_lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// Each row is sound, picture, name and the expected message; Staged explains the "&gt;" form.
    /// The long name has 25 letters, one over the limit of 24. "Swamp  Troll" with two spaces still
    /// clashes with the stock "Swamp Troll", and "Kept" clashes with the monster the test adds
    /// first.
    /// </summary>
    public static TheoryData<string, string?, string, string> BadInput => new()
    {
        { "growl.wav>roar.mp3", null, "Roar", "roar.mp3 is not the MP3 file its name says" },
        { "growl.mp3>roar.ogg", null, "Roar", "roar.ogg is not the Ogg Vorbis file its name says" },
        { "growl.ogg>roar.wav", null, "Roar", "roar.wav is not the WAV file its name says" },
        { "growl.ogg>roar.flac", null, "Roar", "roar.flac is not a WAV, Ogg or MP3 file" },
        { "long.ogg", null, "Roar", "long.ogg is longer than 30 s" },
        { "blip.wav", null, "Roar", "blip.wav is shorter than 0.1 s" },
        { "hush.wav", null, "Roar", "hush.wav cannot be used: the sound is silent: it has no loudness to bring to the target" },
        { "growl.wav", "wide.png", "Roar", "wide.png is 4100 × 8 px; a picture may have up to 4096 px a side" },
        { "growl.wav", "face.png>face.jpg", "Roar", "face.jpg is not the JPEG picture its name says" },
        { "growl.wav", "face.png>face.gif", "Roar", "face.gif is not a PNG or JPEG picture" },
        { "growl.wav", null, "   ", "the name is empty" },
        { "growl.wav", null, "Abcdefghijklmnopqrstuvwxy", "the name \"Abcdefghijklmnopqrstuvwxy\" is longer than 24 characters" },
        { "growl.wav", null, "Swamp  Troll", "there is already a monster named \"Swamp Troll\"" },
        { "growl.wav", null, "Kept", "there is already a monster named \"Kept\"" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_is_refused_with_one_line_and_the_folder_stays_as_it_was(string sound, string? picture, string name, string message)
    {
        // Serves two ends: it takes the name "Kept" for the last row, and it gives the store files
        // that a refused Add might disturb.
        _store.Add(Fixture("growl.wav"), PictureFixture("face.png"), "Kept", _authored);
        var before = Listing(_store.Root);

        var error = Assert.Throws<OwnMonsterException>(() => _store.Add(Staged(sound, Fixture), picture is null ? null : Staged(picture, PictureFixture), name, _authored));

        Assert.Equal(message, error.Message);
        // The listing holds names and sizes, so leftover folders, lost files and files of changed
        // length all show.
        Assert.Equal(before, Listing(_store.Root));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_refused_and_nothing_is_left_behind()
    {
        Directory.CreateDirectory(Data);
        // A file sits where the store's folder belongs, so creating the folder fails on every
        // platform without changing permissions.
        File.WriteAllText(_store.Root, "not a folder");

        var error = Assert.Throws<OwnMonsterException>(() => _store.Add(Fixture("growl.wav"), null, "Roar", _authored));

        // Just the start is compared, since the reason in the brackets can vary with the system.
        Assert.StartsWith("my-monsters cannot be written (", error.Message, StringComparison.Ordinal);
        // The blocking file is still there with its 12 characters, and nothing was put beside it.
        Assert.Equal(["my-monsters:12"], Listing(Data));
    }

    [Fact]
    public void A_record_whose_picture_leaves_the_folder_gets_the_placeholder_and_one_with_another_id_is_skipped()
    {
        _store.Add(Fixture("growl.wav"), null, "Sneaky", _authored);
        _store.Add(Fixture("growl.wav"), null, "Swapped", _authored);
        // Both records are rewritten after a proper Add, as if edited by hand. This path climbs
        // three levels, from 10001 through the store's folder and data up to _root.
        File.WriteAllText(Path.Combine(_store.Root, "10001", "monster.json"), """{ "id": 10001, "monsterName": "Sneaky", "mainMonsterSprite": "../../../secret.png", "adToUnlock": 0 }""");
        // The record claims id 3 inside the folder 10002; the folder name and the id have to
        // agree, or the record is skipped.
        File.WriteAllText(Path.Combine(_store.Root, "10002", "monster.json"), """{ "id": 3, "monsterName": "Swapped", "mainMonsterSprite": null, "adToUnlock": 0 }""");

        var loaded = _store.Load();

        // The bad picture costs Sneaky its picture but not its place, while the bad id costs
        // Swapped the whole record.
        var sneaky = Assert.Single(loaded).Monster;
        Assert.Equal("Sneaky", sneaky.monsterName);
        Assert.NotNull(sneaky.mainMonsterSprite);
        Assert.Contains(_lines, line => line.Level == LogLevel.Error && line.Text.Contains("\"../../../secret.png\", which is not a path inside the content folder", StringComparison.Ordinal));
        Assert.Contains(_lines, line => line.Text == "MY MONSTERS: my-monsters/10002 skipped: it must hold one record, of id 10002");
    }

    [Fact]
    public void Only_an_own_monster_can_be_removed_and_its_folder_goes_whole()
    {
        _store.Add(Fixture("growl.wav"), PictureFixture("face.png"), "Gone", _authored);

        // Two refusals with different reasons: 2 lies below FirstId and is not an own monster,
        // while 10009 lies in the own range but does not exist.
        Assert.Equal("monster 2 is not one of your own; only those can be removed", Assert.Throws<OwnMonsterException>(() => _store.Remove(2)).Message);
        Assert.Equal("there is no own monster 10009", Assert.Throws<OwnMonsterException>(() => _store.Remove(10009)).Message);
        _store.Remove(10001);

        Assert.Empty(_store.Load());
        Assert.Empty(Listing(_store.Root));
        // The first id is given out again once its monster is gone, so an id does not identify the
        // same monster forever.
        Assert.Equal(OwnMonsterStore.FirstId, _store.Add(Fixture("growl.wav"), null, "Gone", _authored).Monster.id);
    }

    [Fact]
    public void An_added_voice_is_brought_to_the_catalogue_loudness()
    {
        var added = _store.Add(Fixture("growl.ogg"), null, "Quiet One", _authored);

        // Decodes the stored file, not the fixture, so the measured loudness is what will be
        // played.
        var voice = MonsterPrank.Engine.Audio.SoundDecoder.Decode(added.Voice.Path, 30);
        var reading = MonsterPrank.Engine.Audio.LoudnessMeter.Measure(voice.Samples, voice.Channels, voice.SampleRate);
        Assert.Equal(MonsterPrank.Engine.Audio.LoudnessNormaliser.CatalogueTargetLufs, reading.IntegratedLufs, 0.3);
        // The 0.1 dB leaves room for measuring error; bringing up a quiet voice must not push its
        // peaks over the ceiling.
        Assert.True(reading.TruePeakDbtp <= MonsterPrank.Engine.Audio.LoudnessNormaliser.TruePeakCeilingDbtp + 0.1);
    }

    // "real>claimed" copies a fixture under another name; "hush.wav" is a second of silence; a plain name is the fixture itself.
    private string Staged(string spec, Func<string, string> fixture)
    {
        // Made on the spot in _root, outside the store's folder, so it does not show in the
        // listings.
        if (spec == "hush.wav")
        {
            return Silence(Path.Combine(_root, spec), 1);
        }

        var parts = spec.Split('>');
        if (parts.Length == 1)
        {
            return fixture(spec);
        }

        // "growl.wav>roar.mp3" gives a WAV file called roar.mp3, whose content and extension
        // disagree.
        var path = Path.Combine(_root, parts[1]);
        File.Copy(fixture(parts[0]), path, overwrite: true);
        return path;
    }
}
