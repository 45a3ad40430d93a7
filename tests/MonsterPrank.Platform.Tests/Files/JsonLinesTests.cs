/*
 * Tests reading files with one JSON value per line, above all after a write that was cut short. A
 * broken last line without a line break counts as such a torn write and is skipped, while a broken
 * line that does end in one is an error.
 */
using System.Text.Json;
using MonsterPrank.Platform.Files;

namespace MonsterPrank.Platform.Tests.Files;

public sealed class JsonLinesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("monster-prank-lines-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_torn_last_line_left_by_a_killed_run_is_skipped_by_readers_and_dropped_by_the_next_event()
    {
        using var fixture = new PlatformFixture();
        var analytics = fixture.Services.Analytics;
        var path = analytics.EventsFilePath!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The second record stops in the middle of a string and has no line break.
        File.WriteAllText(path, """{"name":"OPEN_AD"}""" + "\n" + """{"time":"2026-12-22T21:""");

        Assert.Equal(["OPEN_AD"], Names(path));

        analytics.SetAnalyticsCollectionEnabled(true);
        // The torn rest has to go before the new event is appended, or the two would merge into
        // one unreadable line.
        analytics.LogEvent("PLAY_MONSTER_3");

        var text = File.ReadAllText(path);
        Assert.EndsWith("\n", text, StringComparison.Ordinal);
        Assert.All(text.TrimEnd('\n').Split('\n'), line => JsonDocument.Parse(line).Dispose());
        Assert.Equal(["OPEN_AD", "PLAY_MONSTER_3"], Names(path));
    }

    /// <summary>
    /// The first text is broken in the middle. The second is broken in its last line, but the line
    /// break after it shows that the line was written to its end.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"A\"}\n{\"name\"\n{\"name\":\"B\"}\n", 2)]
    [InlineData("{\"name\":\"A\"}\n[1, 2\n", 2)]
    public void A_broken_line_that_a_kill_cannot_explain_is_refused_with_its_number(string text, int line)
    {
        var path = Path.Combine(_folder, "events.jsonl");
        File.WriteAllText(path, text);

        // The result is not enumerated here, so Read must find the error during the call itself.
        var error = Assert.Throws<InvalidDataException>(() => JsonLines.Read(path));

        Assert.Contains($"{path}: line {line}", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_reads_as_no_lines() => Assert.Empty(JsonLines.Read(Path.Combine(_folder, "none.jsonl")));

    private static string[] Names(string path) => [.. JsonLines.Read(path).Select(e => e.GetProperty("name").GetString()!)];
}
