/*
 * Checks that the window's size and position survive from one run to the next, first through
 * WindowPlacement.Save and Load alone and then through the real executable. Each test has its own
 * TestFolder and a log whose entries land in _lines, so a test can assert that a load was silent
 * or gave one warning. The last test needs a display and is skipped where none can be had, unless
 * CI demands one.
 */
using MonsterPrank.Desktop.Hosting;
using MonsterPrank.Desktop.Tests.Support;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TestFolder _folder = new();
    private readonly List<LogEntry> _lines = [];
    private readonly EngineLog _log;

    public WindowPlacementTests()
    {
        _log = new EngineLog(null, () => DateTime.Now);
        _log.Written += _lines.Add;
        // TestFolder only names the data folder, and these tests put files in it before any app
        // run could create it.
        Directory.CreateDirectory(_folder.DataDir);
    }

    private string PlacementFile => Path.Combine(_folder.DataDir, WindowPlacement.FileName);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_kept_placement_reads_back_and_without_a_file_there_is_none_and_no_warning()
    {
        Assert.Null(WindowPlacement.Load(_folder.DataDir, _log));

        // The negative y must survive the round trip, as a window may sit partly above the
        // screen's origin.
        new WindowPlacement(600, 1066, 40, -20, true).Save(_folder.DataDir, _log);

        Assert.Equal(new WindowPlacement(600, 1066, 40, -20, true), WindowPlacement.Load(_folder.DataDir, _log));
        Assert.Empty(_lines);
        // A finished save leaves no temporary file behind.
        Assert.Empty(Directory.GetFiles(_folder.DataDir, "*.tmp"));
    }

    /// <summary>
    /// In turn: cut-off JSON, a root that is no object, a width of the wrong type, a missing field,
    /// a zero width and an x out of range.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 600, \"height\"")]
    [InlineData("[1, 2]")]
    [InlineData("{\"width\": \"wide\", \"height\": 900, \"x\": 0, \"y\": 0, \"fullscreen\": false}")]
    [InlineData("{\"width\": 600, \"height\": 900, \"x\": 0, \"y\": 0}")]
    [InlineData("{\"width\": 0, \"height\": 900, \"x\": 0, \"y\": 0, \"fullscreen\": false}")]
    [InlineData("{\"width\": 600, \"height\": 900, \"x\": 99999999, \"y\": 0, \"fullscreen\": false}")]
    public void A_damaged_or_impossible_file_is_ignored_with_one_warning(string text)
    {
        File.WriteAllText(PlacementFile, text);

        Assert.Null(WindowPlacement.Load(_folder.DataDir, _log));

        var line = Assert.Single(_lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(PlacementFile, line.Text, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_window_opens_as_it_was_left_unless_a_size_is_asked_for_and_that_run_keeps_nothing()
    {
        new WindowPlacement(600, 1066, 10, 10, false).Save(_folder.DataDir, _log);
        var remembered = Path.Combine(_folder.Root, "remembered.png");
        var asked = Path.Combine(_folder.Root, "asked.png");

        var first = DisplayAccess.Run(_folder, ["--frames", "5", "--screenshot", remembered, "--data-dir", _folder.DataDir], TimeSpan.FromSeconds(120));
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Equal((600, 1066), (PngFile.Read(remembered).Width, PngFile.Read(remembered).Height));
        // A missing file becomes (0, 0) here, so it fails the comparison instead of throwing.
        Assert.Equal((600, 1066), WindowPlacement.Load(_folder.DataDir, _log) is { } kept ? (kept.Width, kept.Height) : default);

        // The first run's file must go, or the check below could not tell whether the second run
        // wrote one.
        File.Delete(PlacementFile);
        var second = DisplayAccess.Run(_folder, ["--frames", "5", "--window", "360x640", "--screenshot", asked, "--data-dir", _folder.DataDir], TimeSpan.FromSeconds(120));
        Assert.True(second.ExitCode == 0, second.ToString());
        Assert.Equal((360, 640), (PngFile.Read(asked).Width, PngFile.Read(asked).Height));
        Assert.False(File.Exists(PlacementFile));
    }
}
