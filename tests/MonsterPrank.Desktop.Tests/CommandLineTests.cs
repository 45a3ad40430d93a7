/*
 * Starts the real executable with command lines that must end it early: wrong options, a missing
 * or broken ad profile, --help and --version. A refusal must exit with 2, put a single line on
 * stderr and leave no data folder behind. Each case runs its own process through AppProcess.Run
 * inside a TestFolder of its own, since xUnit builds and disposes the class anew for each case.
 */
using System.Reflection;
using MonsterPrank.Desktop.CommandLine;
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The first value of a row is the piece of the refusal to look for, the rest are the
    /// arguments. Giving --frames twice, for example, must be refused by a line that holds
    /// "--frames".
    /// </summary>
    [Theory]
    [InlineData("Unrecognized", "--bogus")]
    [InlineData("'abc'", "--headless", "--frames", "abc")]
    [InlineData("'-1'", "--headless", "--frames", "-1")]
    [InlineData("'1.5'", "--headless", "--frames", "1.5")]
    [InlineData("'-2'", "--headless", "--seconds", "-2")]
    [InlineData("'NaN'", "--headless", "--seconds", "NaN")]
    [InlineData("--frames", "--headless", "--frames", "1", "--frames", "2")]
    [InlineData("nothing to capture", "--headless", "--frames", "1", "--screenshot", "shot.png")]
    [InlineData("at least one frame", "--frames", "0", "--screenshot", "shot.png")]
    [InlineData(".png", "--frames", "1", "--screenshot", "shot.bmp")]
    [InlineData("--data-dir", "--headless", "--frames", "1", "--data-dir")]
    [InlineData("--remove-monster takes a monster's id, a whole number, not 'abc'", "--remove-monster", "abc")]
    [InlineData("--picture and --name go with --add-monster.", "--picture", "face.png")]
    [InlineData("--picture and --name go with --add-monster.", "--name", "Solo")]
    [InlineData("go one at a time", "--list-monsters", "--remove-monster", "10001")]
    public void Bad_usage_exits_2_with_one_line_and_starts_nothing(string told, params string[] args)
    {
        // The row that ends in a bare --data-dir goes through unchanged, because appending the
        // option again would alter the very mistake it tests.
        var withFolder = args.Contains("--data-dir") ? args : [.. args, "--data-dir", _folder.DataDir];

        var result = AppProcess.Run(_folder, withFolder);

        Assert.True(result.ExitCode == 2, result.ToString());
        var line = Assert.Single(result.StderrLines);
        Assert.Contains(told, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(_folder.DataDir), "Bad usage started the app.");
        // AppProcess.Start points XDG_DATA_HOME here, so this catches a start that fell back to
        // the default data folder, as the row with the valueless --data-dir could.
        Assert.False(Directory.Exists(_folder.XdgDataHome), "Bad usage started the app.");
    }

    /// <summary>
    /// A null json leaves the file unwritten, which makes the first row the missing file. The last
    /// row's text stops after the colon, so it cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("missing.json", null, "missing.json")]
    [InlineData("bad.json", """{ "fillRate": 7 }""", "fillRate must be between 0 and 1")]
    [InlineData("bad.json", """{ "fillRate": """, "not valid JSON")]
    public void A_bad_or_missing_ad_profile_file_is_bad_usage_told_in_one_line(string file, string? json, string told)
    {
        var path = Path.Combine(_folder.Root, file);
        if (json is not null)
        {
            File.WriteAllText(path, json);
        }

        var result = AppProcess.Run(_folder, ["--headless", "--frames", "1", "--ads", path, "--data-dir", _folder.DataDir]);

        Assert.True(result.ExitCode == 2, result.ToString());
        var line = Assert.Single(result.StderrLines);
        Assert.Contains(told, line, StringComparison.Ordinal);
        // A .NET stack trace line begins with this text, so finding it would mean an exception was
        // printed.
        Assert.DoesNotContain("   at ", result.Stdout + result.Stderr, StringComparison.Ordinal);
        Assert.False(Directory.Exists(_folder.DataDir), "Bad usage started the app.");
    }

    [Fact]
    public void Help_exits_0_and_names_every_option_and_every_input_script_command()
    {
        var result = AppProcess.Run(_folder, ["--help"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        string[] options = ["--data-dir", "--headless", "--frames", "--seconds", "--screenshot", "--offline", "--reset", "--help", "--version"];
        Assert.All(options, option => Assert.Contains(option, result.Stdout, StringComparison.Ordinal));
        // With the indentation trimmed, StartsWith demands that each command opens a help line of
        // its own, not merely that it is mentioned somewhere.
        var lines = result.Stdout.Split('\n').Select(line => line.Trim()).ToList();
        string[] commands = ["wait S", "tap X Y", "drag X1 Y1 X2 Y2 [S]", "key K", "scroll N", "pause, resume", "offline, online", "shake", "screenshot FILE.png"];
        Assert.All(commands, command => Assert.Contains(lines, line => line.StartsWith(command, StringComparison.Ordinal)));
        Assert.Contains("left, right, up, down, enter, tab", result.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_exits_0_and_prints_the_version()
    {
        // Read from the built assembly, so the expected text follows the build and needs no edit
        // when the version changes.
        var expected = typeof(ExitCodes).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

        var result = AppProcess.Run(_folder, ["--version"]);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal(expected, result.Stdout.Trim());
    }
}
