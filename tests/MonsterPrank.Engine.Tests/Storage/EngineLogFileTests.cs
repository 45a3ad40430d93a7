/*
 * Drives an EngineLog with a 1000-byte FileLimit against real files in a temporary folder and
 * reads them back, to pin down when a rotation happens and which lines survive it.
 */
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Tests.Storage;

public sealed class EngineLogFileTests
{
    [Fact]
    public void Past_its_limit_the_log_file_moves_to_dot_1_replacing_the_older_one_and_writing_goes_on_in_a_fresh_file()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("engine.log");
        using var log = new EngineLog(null, () => new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local)) { FileLimit = 1000 };
        log.AttachFile(path);

        var written = new List<string>();
        // The two-digit index keeps each text at 48 characters, so 60 lines with their line ends
        // need at least 2940 bytes, more than two files of at most 1100 bytes can hold.
        for (var i = 0; i < 60; i++)
        {
            var text = $"line {i:00} " + new string('x', 40);
            written.Add(text);
            log.Info(text);
        }

        var current = File.ReadAllLines(path);
        var older = File.ReadAllLines(path + ".1");
        Assert.Equal(["engine.log", "engine.log.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(path).Length, 1, 1100);
        // The line that crosses the limit still goes into the old file, which is why its length is
        // at least 1000.
        Assert.InRange(new FileInfo(path + ".1").Length, 1000, 1100);

        // No line is lost between the two files, and the older file holds the lines just before the current ones.
        var kept = older.Concat(current).Select(l => l[^written[0].Length..]).ToList();
        // The last 48 characters of a log line are the message without its prefix, so these must
        // match the tail of what was written, in order.
        Assert.Equal(written[^kept.Count..], kept);
        Assert.True(kept.Count < written.Count, "Nothing older than one rotation should be kept.");
    }

    [Fact]
    public void A_log_file_already_past_the_limit_is_rotated_at_the_first_line()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("engine.log");
        File.WriteAllText(path, new string('o', 2000) + "\n");
        using var log = new EngineLog(null, () => DateTime.Now) { FileLimit = 1000 };
        log.AttachFile(path);

        // The 2001 bytes already there exceed the limit, so this line moves them to .1 and starts
        // the fresh file that the next line joins.
        log.Warning("first of this run");
        log.Warning("second of this run");

        Assert.StartsWith("ooo", File.ReadAllText(path + ".1"), StringComparison.Ordinal);
        Assert.Equal(["first of this run", "second of this run"], File.ReadAllLines(path).Select(l => l.Split("WARN  ")[1]));
    }
}
