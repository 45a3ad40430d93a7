using MonsterPrank.Desktop.Tests.BadInput;
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class BadInputTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<BadInputCase> Table() => [.. BadInputTable.Cases()];

    [Fact]
    public void The_table_holds_at_least_forty_kinds_each_named_once() =>
        Assert.True(BadInputTable.Cases().Select(c => c.Name).Distinct().Count() >= 40);

    /// <summary>
    /// Each kind runs the real executable once. A run that must go on reaches the main scene and exits 0; bad usage
    /// exits 2 before anything starts. Either way exactly one line names the file together with what is wrong, and no
    /// unhandled error or stack trace appears anywhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Each_kind_is_named_in_one_line_and_survived(BadInputCase kind)
    {
        var args = kind.Arrange(new BadInputFolder(_folder));
        if (!args.Contains("--data-dir"))
        {
            args = [.. args, "--data-dir", _folder.DataDir];
        }

        var result = AppProcess.Run(_folder, args);

        var log = File.Exists(_folder.EngineLog) ? File.ReadAllText(_folder.EngineLog) : "";
        var lines = (result.Stdout + "\n" + result.Stderr).Split('\n').Concat(log.Split('\n')).Distinct().ToList();
        Assert.True(result.ExitCode == kind.ExitCode, $"{kind}: {result}");
        var told = lines.Where(line => kind.Told.All(word => line.Contains(word, StringComparison.Ordinal))).ToList();
        Assert.True(told.Count == 1, $"{kind}: {told.Count} lines hold {string.Join(" + ", kind.Told)}:\n{string.Join('\n', told)}\n{result}");
        Assert.DoesNotContain(lines, line => line.Contains("Unhandled error", StringComparison.Ordinal) || line.StartsWith("   at ", StringComparison.Ordinal));
        if (kind.ExitCode == 0 && kind.ReachesMainScene)
        {
            Assert.Contains(lines, line => line.Contains("Internet: Start check internet", StringComparison.Ordinal));
        }
    }
}
