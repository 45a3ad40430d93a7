/*
 * Runs the content check and the catalogue loader over the same content and compares what each
 * reports. Apart from the test of the committed content, the tests work on a fresh SmallContent
 * copy, which Break can damage in a named way before Check runs ContentCheck.Run and splits its
 * output into lines. The loader gets a log whose entries land in _lines, so its reports stay apart
 * from those of the check. Damage must come before either run, since both work from the files on
 * disk. xUnit builds a new instance for each case, so no damage carries over.
 */
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Game.Tests.Monsters;

public sealed class ContentCheckTests : IDisposable
{
    private readonly SmallContent _content = new();
    /// <summary>
    /// Collects what the loader writes through _log. The check writes to its own StringWriter, so
    /// its lines do not land here.
    /// </summary>
    private readonly List<LogEntry> _lines = [];
    private readonly EngineLog _log;

    public ContentCheckTests()
    {
        _log = new EngineLog(null, () => DateTime.Now);
        // Subscribed before a test body runs, so no entry of a load is missed.
        _log.Written += _lines.Add;
    }

    public void Dispose()
    {
        _log.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Checks the copy in its present state, so Break has to come first. Empty entries are dropped,
    /// so the line end after the summary does not count: one problem gives two lines, the problem
    /// and the summary.
    /// </summary>
    private (int Exit, string[] Lines) Check()
    {
        using var output = new StringWriter();
        var exit = ContentCheck.Run(_content.Root, output);
        return (exit, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void The_committed_content_passes_the_check()
    {
        using var output = new StringWriter();

        var exit = ContentCheck.Run(SmallContent.Committed, output);

        Assert.Equal(0, exit);
        Assert.Equal([$"content OK: 50 monsters, 50 pictures, 52 sounds in {SmallContent.Committed}"], output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_small_clean_copy_passes_with_its_summary()
    {
        var (exit, lines) = Check();

        Assert.Equal(0, exit);
        // Five sounds are the three voices plus Click and Unlock.
        Assert.Equal([$"content OK: 3 monsters, 3 pictures, 5 sounds in {_content.Root}"], lines);
    }

    /// <summary>
    /// Each case breaks the small copy in one way. The check must give one line starting with the file it names
    /// (none for a clean case) and exit 1; loading must still give the ids listed, with the placeholder for a
    /// picture that cannot be used, and one error or warning line naming the file the loader blames (if any).
    /// </summary>
    [Theory]
    [InlineData("invalid JSON", "Data/Murkle/04-Imp.json", "1,2,3", "Data/Murkle/04-Imp.json", null)]
    [InlineData("missing field", "Data/Murkle/04-Imp.json", "1,2,3", "Data/Murkle/04-Imp.json", null)]
    [InlineData("picture path leaving the folder", "Data/Murkle/02-Ogre.json", "1,2,3", "Data/Murkle/02-Ogre.json", 2)]
    [InlineData("missing picture", "Data/Murkle/02-Ogre.json", "1,2,3", "Sprites/Monsters/Ogre.png", 2)]
    [InlineData("undecodable picture", "Data/Murkle/02-Ogre.json", "1,2,3", "Sprites/Monsters/Ogre.png", 2)]
    [InlineData("duplicate id", "Data/Murkle/04-Twin.json", "1,2,3", "Data/Murkle/04-Twin.json", null)]
    [InlineData("picture linked out of the folder", "Data/Murkle/02-Ogre.json", "1,2,3", "Data/Murkle/02-Ogre.json", 2)]
    [InlineData("picture linked inside the folder", null, "1,2,3", null, null)]
    [InlineData("negative adToUnlock", "Data/Murkle/02-Ogre.json", "1,2,3", "Data/Murkle/02-Ogre.json", null)]
    [InlineData("huge adToUnlock", "Data/Murkle/02-Ogre.json", "1,2,3", "Data/Murkle/02-Ogre.json", null)]
    [InlineData("truncated font", "Fonts/Lato-Bold.ttf", "1,2,3", null, null)]
    [InlineData("picture claiming to be a font", "Fonts/Quicksand-Bold.ttf", "1,2,3", null, null)]
    [InlineData("sound missing", "Data/Murkle/03-Goblin.json", "1,2,3", null, null)]
    [InlineData("sound name in another letter case", "Data/Murkle/03-Goblin.json", "1,2,3", null, null)]
    [InlineData("inner spaces matching a sound without spaces", null, "1,2,3,4", null, null)]
    [InlineData("first record locked", "Data/Murkle/01-SwampTroll.json", "1,2,3", null, null)]
    [InlineData("undecodable sound", "Sounds/Monsters/Ogre.wav", "1,2,3", null, null)]
    [InlineData("click sound missing", "Sounds/UI/Click.wav", "1,2,3", null, null)]
    [InlineData("voice 6 dB quieter", "Sounds/Monsters/Goblin.wav", "1,2,3", null, null)]
    [InlineData("voice 0.5 dB quieter", null, "1,2,3", null, null)]
    public void Each_broken_case_gives_one_line_naming_its_file_and_the_good_records_still_load(
        string brokenCase, string? checkNames, string ids, string? loadNames, int? placeholderId)
    {
        Break(brokenCase);

        var (exit, lines) = Check();
        // The loader may blame another file than the check does. For a missing picture the check
        // names the record 02-Ogre.json, while the loader names Sprites/Monsters/Ogre.png.
        var catalogue = MonsterCatalogue.Load(new ContentFolder(_content.Root, _log), _log);

        if (checkNames is null)
        {
            Assert.Equal(0, exit);
            Assert.StartsWith("content OK: ", Assert.Single(lines), StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(1, exit);
            // Exactly two lines, so a fault that also sets off a second report fails the case.
            Assert.Equal(2, lines.Length);
            Assert.StartsWith(checkNames + ": ", lines[0], StringComparison.Ordinal);
            Assert.Equal($"content check: 1 problem in {_content.Root}", lines[1]);
        }

        Assert.Equal(ids, string.Join(',', catalogue.Select(m => m.id)));
        // A null placeholderId equals no id, so in those cases each picture must be the real one.
        // With 2, Ogre must have the placeholder and the others must not.
        Assert.All(catalogue, m => Assert.Equal(m.id == placeholderId, m.mainMonsterSprite!.Texture.IsPlaceholder));
        if (loadNames is null)
        {
            // Holds for some faults the check does report, such as a missing voice or a locked
            // first record: loading the catalogue must stay silent about them.
            Assert.Empty(_lines);
        }
        else
        {
            var line = Assert.Single(_lines);
            Assert.NotEqual(LogLevel.Info, line.Level);
            Assert.Contains(loadNames, line.Text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_voice_made_6_dB_louder_is_named_as_too_loud_and_clipping()
    {
        Break("voice 6 dB louder");

        var (exit, lines) = Check();

        Assert.Equal(1, exit);
        // A gain of 6 dB lifts a voice near -16 LUFS to about -10, a little less once peaks are
        // clipped, hence 5.x or 6.x LU. Loudness and clipping share one line, so the summary below
        // still counts 1 problem.
        Assert.Matches(@"^Sounds/Monsters/Ogre\.wav: loudness -10\.\d LUFS is [56]\.\d LU above the catalogue's -16\.0 LUFS \(at most 1\.0 LU off\); it clips: true peak ", lines[0]);
        Assert.Equal($"content check: 1 problem in {_content.Root}", lines[1]);
    }

    [Fact]
    public void Several_problems_give_a_line_each_and_a_missing_folder_is_a_problem_too()
    {
        // The three faults touch different records (Goblin's voice, record 01, a new record 04),
        // so none hides another: three lines plus the summary make four.
        Break("sound missing");
        Break("first record locked");
        Break("duplicate id");

        var (exit, lines) = Check();

        Assert.Equal(1, exit);
        Assert.Equal(4, lines.Length);
        Assert.Equal($"content check: 3 problems in {_content.Root}", lines[^1]);

        using var output = new StringWriter();
        // Nothing creates this folder, so the check has to report its absence through the exit
        // code instead of throwing.
        Assert.Equal(1, ContentCheck.Run(_content.Outside("nowhere"), output));
    }

    /// <summary>
    /// Applies one fault to the copy, found by the same text that stands in the InlineData rows; a
    /// new row needs a case here too. Calls can be combined as long as their files do not clash,
    /// because Copy and the links fail on a target that exists.
    /// </summary>
    private void Break(string brokenCase)
    {
        switch (brokenCase)
        {
            case "invalid JSON":
                _content.Write("Data/Murkle/04-Imp.json", """{ "id": 4, "monsterName": "Imp", """);
                break;
            case "missing field":
                // Valid JSON that lacks adToUnlock, so the refusal comes from the missing field
                // and not from the parser.
                _content.Write("Data/Murkle/04-Imp.json", """{ "id": 4, "monsterName": "Imp", "mainMonsterSprite": "Sprites/Monsters/Ogre.png" }""");
                break;
            case "picture path leaving the folder":
                // The picture really exists outside the root, so the path itself has to be
                // refused, not a missing file.
                _content.Copy("Sprites/Monsters/Ogre.png", "../Ogre.png");
                _content.Record("02-Ogre.json", 2, "Ogre", "../Ogre.png", 1);
                break;
            case "missing picture":
                File.Delete(_content.PathOf("Sprites/Monsters/Ogre.png"));
                break;
            case "undecodable picture":
                _content.Write("Sprites/Monsters/Ogre.png", "not a picture");
                break;
            case "duplicate id":
                // Id 2 is taken by 02-Ogre.json, which sorts before this file, so the newcomer is
                // the one to be blamed.
                _content.Record("04-Twin.json", 2, "Ogre", "Sprites/Monsters/Ogre.png", 0);
                break;
            case "picture linked out of the folder":
                _content.Copy("Sprites/Monsters/Ogre.png", "../Ogre.png");
                // The real file has to go first, since a link cannot be created over an existing
                // one. The record keeps its harmless path; only following the link shows that it
                // leads out of the folder.
                File.Delete(_content.PathOf("Sprites/Monsters/Ogre.png"));
                File.CreateSymbolicLink(_content.PathOf("Sprites/Monsters/Ogre.png"), _content.Outside("Ogre.png"));
                break;
            case "picture linked inside the folder":
                _content.Copy("Sprites/Monsters/Ogre.png", "Sprites/Shared/Ogre.png");
                File.Delete(_content.PathOf("Sprites/Monsters/Ogre.png"));
                // A relative target is resolved from the folder of the link, Sprites/Monsters, so
                // this reaches Sprites/Shared/Ogre.png inside the root.
                File.CreateSymbolicLink(_content.PathOf("Sprites/Monsters/Ogre.png"), "../Shared/Ogre.png");
                break;
            case "negative adToUnlock":
                _content.Record("02-Ogre.json", 2, "Ogre", "Sprites/Monsters/Ogre.png", -3);
                break;
            case "huge adToUnlock":
                _content.Record("02-Ogre.json", 2, "Ogre", "Sprites/Monsters/Ogre.png", int.MaxValue);
                break;
            case "truncated font":
                // The copy starts without fonts. Write creates the Fonts folder, which
                // WriteAllBytes would not do, and the next line replaces the empty file with the
                // first 5000 bytes of the real font.
                _content.Write("Fonts/Lato-Bold.ttf", "");
                File.WriteAllBytes(_content.PathOf("Fonts/Lato-Bold.ttf"), File.ReadAllBytes(Path.Combine(SmallContent.Committed, "Fonts/Lato-Bold.ttf"))[..5000]);
                break;
            case "picture claiming to be a font":
                _content.Copy("Sprites/Monsters/Ogre.png", "Fonts/Quicksand-Bold.ttf");
                break;
            case "sound missing":
                File.Delete(_content.PathOf("Sounds/Monsters/Goblin.wav"));
                break;
            case "sound name in another letter case":
                // Differs from the monster name Goblin in letter case alone, so the check has to
                // compare names exactly.
                File.Move(_content.PathOf("Sounds/Monsters/Goblin.wav"), _content.PathOf("Sounds/Monsters/goblin.wav"));
                break;
            case "inner spaces matching a sound without spaces":
                // Two inner spaces: the name must still find BigFoot.wav, so the spaces are
                // removed, not merely collapsed to one.
                _content.Record("04-BigFoot.json", 4, "Big  Foot", "Sprites/Monsters/Ogre.png", 0);
                _content.Copy("Sounds/Monsters/Ogre.wav", "Sounds/Monsters/BigFoot.wav");
                break;
            case "first record locked":
                // The first monster must be free; 2 breaks that rule for the check, yet the record
                // still loads.
                _content.Record("01-SwampTroll.json", 1, "Swamp Troll", "Sprites/Monsters/SwampTroll.png", 2);
                break;
            case "undecodable sound":
                _content.Write("Sounds/Monsters/Ogre.wav", "not a sound");
                break;
            case "click sound missing":
                File.Delete(_content.PathOf("Sounds/UI/Click.wav"));
                break;
            case "voice 6 dB louder":
                ScaleVoice("Sounds/Monsters/Ogre.wav", 6);
                break;
            case "voice 6 dB quieter":
                ScaleVoice("Sounds/Monsters/Goblin.wav", -6);
                break;
            case "voice 0.5 dB quieter":
                // Half a dB is inside the tolerance of 1.0 LU, so this case has to pass.
                ScaleVoice("Sounds/Monsters/Goblin.wav", -0.5);
                break;
            default:
                // Stops a mistyped case name from leaving the copy intact and passing as a clean
                // case.
                throw new ArgumentOutOfRangeException(nameof(brokenCase), brokenCase, "no such case");
        }
    }

    /// <summary>Changes the level of a 16-bit voice of the copy by <paramref name="db"/>, clipping at full scale as a louder export would.</summary>
    private void ScaleVoice(string relativePath, double db)
    {
        var bytes = File.ReadAllBytes(_content.PathOf(relativePath));
        // Decibels to an amplitude factor: 6 gives about 1.995, -6 about 0.501 and -0.5 about
        // 0.944.
        var gain = Math.Pow(10, db / 20);
        // The first 44 bytes, the length of a plain WAV header, stay untouched. Samples are two
        // bytes each, and the bound keeps an odd last byte from being read as half a sample.
        for (var offset = 44; offset + 1 < bytes.Length; offset += 2)
        {
            // Clamped before the cast, which would not stop at full scale by itself: 20000 at +6
            // dB is about 39905 and becomes 32767.
            var scaled = Math.Clamp(Math.Round(BitConverter.ToInt16(bytes, offset) * gain), short.MinValue, short.MaxValue);
            BitConverter.GetBytes((short)scaled).CopyTo(bytes, offset);
        }

        File.WriteAllBytes(_content.PathOf(relativePath), bytes);
    }
}
