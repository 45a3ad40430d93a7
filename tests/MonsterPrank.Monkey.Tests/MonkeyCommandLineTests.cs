/*
 * Checks that a bad --ads name ends each monkey command with exit code 2 and a single error line,
 * and nothing on standard output.
 */
namespace MonsterPrank.Monkey.Tests;

public sealed class MonkeyCommandLineTests
{
    [Theory]
    [InlineData("seed", "nope", "nope")]
    [InlineData("replay", "nope", "nope")]
    [InlineData("run", "flaky,nope", "nope")]
    public void An_unknown_ads_name_is_bad_usage_told_in_one_line(string command, string ads, string unknown)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The error must be about the ads name even for replay, whose script is also given by a
        // doubtful path.
        string[] args = command == "replay" ? [command, "--ads", ads, "--script", "missing.txt"] : [command, "--ads", ads, "--moves", "1"];

        var exit = MonkeyCommandLine.Run(args, output, error);

        Assert.Equal(2, exit);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // In "flaky,nope" only the unknown part is quoted, not the whole list.
        Assert.Contains($"'{unknown}'", line, StringComparison.Ordinal);
        Assert.Contains("default, always, never, flaky, slow", line, StringComparison.Ordinal);
        Assert.Equal("", output.ToString());
    }
}
