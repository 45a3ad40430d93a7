/*
 * Checks that one data folder serves one running copy at a time, by starting three copies on the
 * same folder in turn.
 */
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_is_refused_in_one_line_and_the_lock_dies_with_a_killed_first_copy()
    {
        using var first = AppProcess.Start(_folder, ["--headless", "--data-dir", _folder.DataDir]);
        // The second copy may start only once the first is up; the engine log is the sign of that.
        Wait.Until(() => File.Exists(_folder.EngineLog), "the first copy's engine log");

        var second = AppProcess.Run(_folder, ["--headless", "--frames", "1", "--data-dir", _folder.DataDir]);

        Assert.True(second.ExitCode != 0, second.ToString());
        var line = Assert.Single(second.StderrLines);
        Assert.Contains("already running", line, StringComparison.Ordinal);

        // SIGKILL lets no clean-up run, so the third copy succeeds only if the lock needs none.
        first.KillHard();
        var third = AppProcess.Run(_folder, ["--headless", "--frames", "1", "--data-dir", _folder.DataDir]);

        Assert.True(third.ExitCode == 0, third.ToString());
    }
}
