/*
 * Exercises the commands that add, list and remove a user's own monsters, each as a separate run
 * of the executable on one shared data folder. What one command stores, the next must find, so the
 * order of calls within a test matters. Run is for commands that must succeed; a refusal is run
 * through AppProcess directly, and must exit with 1 and one line on stderr.
 */
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class OwnMonsterCommandTests : IDisposable
{
    private readonly TestFolder _folder = new();

    private string MyMonsters => Path.Combine(_folder.DataDir, "my-monsters");

    public void Dispose() => _folder.Dispose();

    private static string Fixture(string kind, string name) => Path.Combine(AppContext.BaseDirectory, "Fixtures", kind, name);

    [Fact]
    public void Monsters_added_from_a_wav_an_ogg_and_an_mp3_are_listed_as_free_own_monsters_after_the_authored_ones_until_removed()
    {
        // Without --name the monster takes the sound file's name less its extension, "growl".
        var wav = Run("--add-monster", Fixture("Sounds", "growl.wav"));
        var ogg = Run("--add-monster", Fixture("Sounds", "growl.ogg"), "--name", "Bog Beast", "--picture", Fixture("Pictures", "face.png"));
        var mp3 = Run("--add-monster", Fixture("Sounds", "growl.mp3"), "--name", "Mp3 Mummy");

        // Ids of own monsters count up from 10001 in the order they were added.
        Assert.Equal(["Added 10001: growl", "Added 10002: Bog Beast", "Added 10003: Mp3 Mummy"], new[] { wav, ogg, mp3 }.Select(r => r.Stdout.Trim()));
        var listed = Run("--list-monsters").Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["1\tSwamp Troll\tfree\tauthored", "2\tOgre\tfree\tauthored"], listed[..2]);
        // The three own monsters must be the last lines, and the check below requires all lines
        // before them to be authored ones.
        Assert.Equal(["10001\tgrowl\tfree\town", "10002\tBog Beast\tfree\town", "10003\tMp3 Mummy\tfree\town"], listed[^3..]);
        Assert.All(listed[..^3], line => Assert.EndsWith("\tauthored", line, StringComparison.Ordinal));

        Assert.Equal("Removed 10002", Run("--remove-monster", "10002").Stdout.Trim());
        Assert.DoesNotContain(Run("--list-monsters").Stdout.Split('\n'), line => line.StartsWith("10002", StringComparison.Ordinal));
        // Not through Run, which would fail the test on the exit code 1 expected here.
        var authored = AppProcess.Run(_folder, ["--data-dir", _folder.DataDir, "--remove-monster", "2"]);
        Assert.Equal(1, authored.ExitCode);
        Assert.Equal("monster-prank: monster 2 is not one of your own; only those can be removed", Assert.Single(authored.StderrLines));
    }

    /// <summary>
    /// Each row copies a real sound of one format under the extension of another, so the refusal
    /// must come from the content and not from the name.
    /// </summary>
    [Theory]
    [InlineData("roar.wav", "growl.ogg", "roar.wav is not the WAV file its name says")]
    [InlineData("roar.ogg", "growl.mp3", "roar.ogg is not the Ogg Vorbis file its name says")]
    [InlineData("roar.mp3", "growl.wav", "roar.mp3 is not the MP3 file its name says")]
    public void A_bad_file_of_each_kind_is_refused_in_one_line_and_my_monsters_stays_as_it_was(string claimed, string real, string message)
    {
        // Gives the folder something to lose, so the comparison below also shows that a refused
        // add leaves earlier monsters alone.
        Run("--add-monster", Fixture("Sounds", "growl.wav"), "--name", "Kept");
        var before = Listing();
        var bad = Path.Combine(_folder.Root, claimed);
        File.Copy(Fixture("Sounds", real), bad);

        var result = AppProcess.Run(_folder, ["--data-dir", _folder.DataDir, "--add-monster", bad]);

        Assert.Equal(1, result.ExitCode);
        Assert.Equal("monster-prank: " + message, Assert.Single(result.StderrLines));
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void While_the_app_runs_on_the_folder_the_monster_commands_are_refused_in_one_line()
    {
        // No frame or time limit, so this copy keeps the folder locked until it is disposed at the
        // end of the test.
        using var app = AppProcess.Start(_folder, ["--headless", "--data-dir", _folder.DataDir]);
        Wait.Until(() => File.Exists(_folder.EngineLog), "the running copy's engine log");

        // Even --list-monsters, which only reads, is refused while the app runs.
        foreach (var command in new[] { new[] { "--list-monsters" }, ["--add-monster", Fixture("Sounds", "growl.wav")], ["--remove-monster", "10001"] })
        {
            var refused = AppProcess.Run(_folder, ["--data-dir", _folder.DataDir, .. command]);

            Assert.Equal(1, refused.ExitCode);
            Assert.Contains("already running", Assert.Single(refused.StderrLines), StringComparison.Ordinal);
        }

        // Neither the running app nor the refused --add-monster may have created the folder.
        Assert.False(Directory.Exists(MyMonsters));
    }

    /// <summary>
    /// Runs one command on the test's data folder and fails the test at once unless it exits 0, so
    /// callers can read the output without checking.
    /// </summary>
    private AppResult Run(params string[] args)
    {
        var result = AppProcess.Run(_folder, ["--data-dir", _folder.DataDir, .. args]);
        Assert.True(result.ExitCode == 0, result.ToString());
        return result;
    }

    /// <summary>
    /// A snapshot to compare before and after: each file as its relative path and size, each folder
    /// with a closing slash. It is sorted because the file system promises no order. The folder
    /// must exist, or the enumeration throws, so add a monster first.
    /// </summary>
    private List<string> Listing() =>
        [.. Directory.EnumerateFileSystemEntries(MyMonsters, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(MyMonsters, path) + (File.Exists(path) ? ":" + new FileInfo(path).Length : "/"))
            .Order(StringComparer.Ordinal)];
}
