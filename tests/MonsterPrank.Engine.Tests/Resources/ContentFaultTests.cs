using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Engine.Tests.Resources;

public sealed class ContentFaultTests : IDisposable
{
    private readonly ContentFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_truncated_picture_is_named_in_a_line_of_readable_text()
    {
        // The first 300 bytes keep the PNG signature, so the file looks right until its data runs
        // out.
        _fixture.Write("Pictures/Ogre.png", File.ReadAllBytes(ContentFixture.Committed("Sprites/Monsters/Ogre.png"))[..300]);

        Assert.True(_fixture.Content.LoadTexture("Pictures/Ogre.png").IsPlaceholder);

        var line = Assert.Single(_fixture.Capture.Entries);
        Assert.StartsWith("Content: picture Pictures/Ogre.png cannot be used (", line.Text, StringComparison.Ordinal);
        // Control characters would mean that a line break or raw file bytes had leaked into the
        // log.
        Assert.DoesNotContain(line.Text, char.IsControl);
    }

    [Fact]
    public void A_broken_sound_is_reported_once_however_often_it_is_loaded()
    {
        using var host = new HeadlessHost();
        var lines = new List<LogEntry>();
        host.Log.Written += lines.Add;
        _fixture.Write("Sounds/Ogre.wav", "not a sound");
        // A second ContentFolder over the same root reports to the host's log, so the lines are
        // counted there and not in the fixture's capture.
        var content = new ContentFolder(_fixture.Root, host.Log);

        Assert.True(content.LoadClip("Sounds/Ogre.wav").IsSilent);
        Assert.True(content.LoadClip("Sounds/Ogre.wav").IsSilent);

        var line = Assert.Single(lines);
        Assert.Contains("Sounds/Ogre.wav", line.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a file linked out", "Pictures/Ogre.png", false)]
    [InlineData("a folder linked out", "Pictures/Out/Ogre.png", false)]
    [InlineData("a file linked inside", "Pictures/Ogre.png", true)]
    public void A_link_that_leads_out_of_the_folder_is_refused_as_a_path_with_dotdot_is(string linkCase, string path, bool allowed)
    {
        var outside = _fixture.Outside("elsewhere");
        Directory.CreateDirectory(outside);
        // The outside file is a good picture, so its location is the only ground for refusing it.
        File.WriteAllBytes(Path.Combine(outside, "Ogre.png"), ContentFixture.Png);
        _fixture.Write("Shared/Ogre.png", ContentFixture.Png);
        Directory.CreateDirectory(Path.Combine(_fixture.Root, "Pictures"));
        switch (linkCase)
        {
            case "a file linked out":
                File.CreateSymbolicLink(Path.Combine(_fixture.Root, path), Path.Combine(outside, "Ogre.png"));
                break;
            case "a folder linked out":
                // Here the link is in the middle of the path and Ogre.png itself is an ordinary
                // file, so checking just the last part would miss it.
                Directory.CreateSymbolicLink(Path.Combine(_fixture.Root, "Pictures/Out"), outside);
                break;
            default:
                // The target is resolved from the link's own folder, Pictures, and ends up inside
                // the root, so its dotdot does no harm.
                File.CreateSymbolicLink(Path.Combine(_fixture.Root, path), "../Shared/Ogre.png");
                break;
        }

        if (allowed)
        {
            // PathOf returns the path that was asked for, not the link's target.
            Assert.Equal(Path.Combine(_fixture.Root, path), _fixture.Content.PathOf(path));
            Assert.False(_fixture.Content.LoadTexture(path).IsPlaceholder);
            return;
        }

        var refused = Assert.Throws<ArgumentException>(() => _fixture.Content.PathOf(path));
        Assert.Contains("leaves the content folder", refused.Message, StringComparison.Ordinal);
        // PathOf throws for such a path, whereas LoadTexture logs it and returns the placeholder.
        Assert.True(_fixture.Content.LoadTexture(path).IsPlaceholder);
        Assert.Contains(path, Assert.Single(_fixture.Capture.Entries).Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs a font with the reason expected for it. Fonts travel as base64 strings, apart from the
    /// words "empty" and "text", which the test turns into bytes itself.
    /// </summary>
    public static TheoryData<string, string> BadFonts()
    {
        var good = File.ReadAllBytes(ContentFixture.Committed("Fonts/Lato-Bold.ttf"));
        var noCmap = (byte[])good.Clone();
        // The cmap entry is the fourth in the table directory; renaming it leaves the font without one.
        "cmaQ"u8.CopyTo(noCmap.AsSpan(12 + (3 * 16)));
        // The header takes 12 bytes and each table entry 16, so 40 bytes end inside the second
        // entry.
        var shortDirectory = good[..40];
        // Long enough for the whole table directory but not for all the tables it points to. That
        // GPOS is the one reported depends on the layout of this font.
        var tablePastEnd = good[..100_000];
        var collection = (byte[])good.Clone();
        "ttcf"u8.CopyTo(collection);
        return new()
        {
            { "empty", "the file is empty" },
            { "text", "not a TrueType or OpenType font" },
            { Convert.ToBase64String(ContentFixture.Png), "not a TrueType or OpenType font" },
            { Convert.ToBase64String(collection), "a font collection, not a single font" },
            { Convert.ToBase64String(shortDirectory), "the table directory runs past the end of the file" },
            { Convert.ToBase64String(tablePastEnd), "the 'GPOS' table runs past the end of the file" },
            { Convert.ToBase64String(noCmap), "there is no 'cmap' table" },
        };
    }

    [Theory]
    [MemberData(nameof(BadFonts))]
    public void A_font_that_is_not_what_it_claims_is_named_and_the_built_in_font_stands_in(string bytes, string problem)
    {
        var data = bytes switch
        {
            "empty" => [],
            "text" => "this is not a font at all"u8.ToArray(),
            _ => Convert.FromBase64String(bytes),
        };
        _fixture.Write("Fonts/Broken.ttf", data);

        Assert.Equal(problem, FontFile.Problem(data));
        Assert.Same(Font.BuiltIn, _fixture.Content.LoadFont("Fonts/Broken.ttf"));
        Assert.Same(Font.BuiltIn, _fixture.Content.LoadFont("Fonts/Broken.ttf"));
        var line = Assert.Single(_fixture.Capture.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal($"Content: font Fonts/Broken.ttf cannot be used ({problem}); the built-in font stands in.", line.Text);
    }

    /// <summary>
    /// Guards against a check grown too strict: null means that no problem was found.
    /// </summary>
    [Theory]
    [InlineData("Fonts/Lato-Bold.ttf")]
    [InlineData("Fonts/Quicksand-Bold.ttf")]
    public void The_committed_fonts_pass(string font) => Assert.Null(FontFile.Problem(File.ReadAllBytes(ContentFixture.Committed(font))));
}
