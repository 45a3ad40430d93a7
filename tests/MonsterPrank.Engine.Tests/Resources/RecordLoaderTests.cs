/*
 * Writes JSON records and pictures into a temporary content folder, loads them with
 * RecordLoader.LoadAll and checks the records, the problems and the log together. Failures come in
 * two grades. A file that can't be read as a Creature is dropped and listed in Problems, while a
 * bad picture keeps its record, with a placeholder and the reason on its ContentReference. Either
 * way exactly one error line is expected.
 */
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Engine.Tests.Resources;

public sealed class RecordLoaderTests : IDisposable
{
    private const string Folder = "Data/Creatures/";
    private readonly ContentFixture _fixture = new();

    public RecordLoaderTests()
    {
        // The picture that Record names by default, so a test that gives no other path has a good
        // one.
        _fixture.Write("Pictures/Imp.png", ContentFixture.Png);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// With two dollar signs, only double braces insert a value and single ones are JSON. Nothing
    /// is escaped, so arguments must already be valid inside a JSON string.
    /// </summary>
    private static string Record(int id, string name, string picture = "Pictures/Imp.png") =>
        $$"""{ "id": {{id}}, "name": "{{name}}", "picture": "{{picture}}" }""";

    /// <summary>
    /// The loader writes to the same log as the content folder, so a fault reported by both would
    /// show up as two entries.
    /// </summary>
    private RecordSet<Creature> Load() => RecordLoader.LoadAll<Creature>(_fixture.Content, Folder, _fixture.Capture.Log);

    [Fact]
    public void Every_json_file_loads_in_ordinal_file_name_order_with_its_picture()
    {
        _fixture.Write("Data/Creatures/b.json", Record(1, "Bee"));
        // Ordinal order compares character codes, so B (66) comes before a (97) and b (98). The
        // two names differ only in case, so the test needs a file system that keeps them apart.
        _fixture.Write("Data/Creatures/B.json", Record(2, "Big Bee"));
        _fixture.Write("Data/Creatures/a.json", Record(3, "Ant"));
        _fixture.Write("Data/Creatures/readme.txt", "not a record");
        // Neither this record in a subfolder nor the text file above may appear in the set.
        _fixture.Write("Data/Creatures/Deeper/c.json", Record(4, "Cicada"));

        var set = Load();

        Assert.Equal(["Data/Creatures/B.json", "Data/Creatures/a.json", "Data/Creatures/b.json"], set.Records.Select(r => r.Path));
        Assert.Equal([2, 3, 1], set.Records.Select(r => r.Value.id));
        var ant = set.Records[1];
        Assert.Equal("Ant", ant.Value.name);
        Assert.Equal((1, 1, false), (ant.Value.picture!.Width, ant.Value.picture.Height, ant.Value.picture.Texture.IsPlaceholder));
        // A null problem marks a picture that loaded.
        Assert.Equal([new ContentReference("Pictures/Imp.png", null)], ant.References);
        Assert.Empty(set.Problems);
        Assert.Empty(_fixture.Capture.Entries);
    }

    /// <summary>
    /// The second value must occur in the reason: a path such as $.id for a value of the wrong
    /// type, or the bare name for a member that is missing, unknown, repeated or null. "Name" is
    /// refused, so member names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("{ \"id\": 5, \"name\": ", "")]
    [InlineData("", "")]
    [InlineData("{ \"id\": 5, \"name\": \"Moth\" }", "picture")]
    [InlineData("{ \"id\": \"five\", \"name\": \"Moth\", \"picture\": \"Pictures/Imp.png\" }", "$.id")]
    [InlineData("{ \"id\": 5.5, \"name\": \"Moth\", \"picture\": \"Pictures/Imp.png\" }", "$.id")]
    [InlineData("{ \"id\": 5, \"name\": null, \"picture\": \"Pictures/Imp.png\" }", "name")]
    [InlineData("{ \"id\": 5, \"name\": \"Moth\", \"picture\": 12 }", "$.picture")]
    [InlineData("{ \"id\": 5, \"Name\": \"Moth\", \"picture\": \"Pictures/Imp.png\" }", "Name")]
    [InlineData("{ \"id\": 5, \"id\": 6, \"name\": \"Moth\", \"picture\": \"Pictures/Imp.png\" }", "id")]
    [InlineData("[]", "")]
    [InlineData("null", "null")]
    public void A_bad_file_is_skipped_with_one_error_line_naming_it_and_the_rest_load(string json, string reasonMentions)
    {
        _fixture.Write("Data/Creatures/1-good.json", Record(1, "Ant"));
        _fixture.Write("Data/Creatures/2-bad.json", json);
        // A good record sorts after the bad one, which shows that loading carries on past it.
        _fixture.Write("Data/Creatures/3-good.json", Record(3, "Bee"));

        var set = Load();

        Assert.Equal([1, 3], set.Records.Select(r => r.Value.id));
        var problem = Assert.Single(set.Problems);
        Assert.Equal("Data/Creatures/2-bad.json", problem.Path);
        Assert.Contains(reasonMentions, problem.Reason, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem.Reason);
        var line = Assert.Single(_fixture.Capture.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal($"Content: record Data/Creatures/2-bad.json skipped: {problem.Reason}", line.Text);
    }

    [Theory]
    [InlineData("../outside.png")]
    [InlineData("Pictures/../../outside.png")]
    [InlineData("/tmp/outside.png")]
    [InlineData("")]
    public void A_picture_path_outside_the_folder_gives_the_placeholder_and_one_line_naming_the_record(string path)
    {
        // A real picture waits where the dotdot paths lead, so following them would load it and
        // fail the test.
        File.WriteAllBytes(_fixture.Outside("outside.png"), ContentFixture.Png);
        _fixture.Write("Data/Creatures/imp.json", Record(1, "Imp", path));

        var record = Assert.Single(Load().Records);

        Assert.True(record.Value.picture!.Texture.IsPlaceholder);
        Assert.NotNull(Assert.Single(record.References).Problem);
        var line = Assert.Single(_fixture.Capture.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        // A path that leaves the folder is blamed on the record; a missing or broken picture, in
        // the next test, is blamed on the picture.
        Assert.StartsWith("Content: record Data/Creatures/imp.json names the picture", line.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Pictures/Nobody.png", false, "picture Pictures/Nobody.png is missing")]
    [InlineData("Pictures/Broken.png", true, "picture Pictures/Broken.png cannot be decoded")]
    public void A_missing_or_broken_picture_gives_the_placeholder_and_one_line_naming_the_picture(string path, bool exists, string problem)
    {
        if (exists)
        {
            _fixture.Write(path, "this is not a PNG"u8.ToArray());
        }

        _fixture.Write("Data/Creatures/imp.json", Record(1, "Imp", path));

        var record = Assert.Single(Load().Records);

        Assert.True(record.Value.picture!.Texture.IsPlaceholder);
        // The reference keeps the specific problem, while the log line is only checked for its
        // opening words.
        Assert.Equal([new ContentReference(path, problem)], record.References);
        var line = Assert.Single(_fixture.Capture.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"Content: picture {path} cannot be used", line.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_folder_holds_no_records_and_says_so_once()
    {
        // The constructor writes only a picture, so Data/Creatures does not exist here. That is a
        // warning, not an entry in Problems.
        var set = Load();

        Assert.Empty(set.Records);
        Assert.Empty(set.Problems);
        Assert.Equal(["Content: there is no record folder Data/Creatures/; it holds no Creature records."], _fixture.Capture.Warnings);
    }

    [Fact]
    public void A_folder_outside_the_content_folder_is_refused()
    {
        // A folder argument that leads outside throws, whereas such a path inside a record is
        // logged and replaced by the placeholder.
        Assert.Throws<ArgumentException>(() => RecordLoader.LoadAll<Creature>(_fixture.Content, "../", _fixture.Capture.Log));
    }
}
