/*
 * Runs the real executable with a window and judges it from outside, by exit code, screenshot,
 * stderr and engine log. The first test takes whatever display DisplayAccess finds, while the
 * second sets DISPLAY itself to provoke a failed start.
 */
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_window_run_writes_a_screenshot_of_the_portrait_window()
    {
        // The space in the name also checks that the path reaches the app as one argument.
        var screenshot = Path.Combine(_folder.Root, "shots", "last frame.png");
        Directory.CreateDirectory(Path.GetDirectoryName(screenshot)!);

        var result = DisplayAccess.Run(
            _folder,
            ["--frames", "180", "--screenshot", screenshot, "--data-dir", _folder.DataDir],
            TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, result.ToString());
        var png = PngFile.Read(screenshot);
        // No --window is given and the fresh folder holds no kept placement, so this is the
        // default size.
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.DistinctColourCount() > 2, "The screenshot is a flat colour.");
        Assert.NotEqual(png.PixelAt(0, 0), png.PixelAt(270, 900));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(screenshot)!, "*.tmp.png", SearchOption.AllDirectories));
    }

    [SkippableTheory]
    [InlineData("a display without GLX", "GLX")]
    [InlineData("no display at all", "DISPLAY is not set")]
    public void A_window_start_that_cannot_have_its_graphics_exits_1_with_one_line_on_stderr_and_in_the_log(string setting, string said)
    {
        // Null stands for the case without a display; disposal of a null server does nothing.
        using var server = setting == "a display without GLX" ? XvfbServer.Start("-screen", "0", "1280x1024x24", "-extension", "GLX") : null;
        if (server is null && DisplayAccess.FindOnPath("Xvfb") is null)
        {
            DisplayAccess.Unavailable("Xvfb is not on PATH.");
        }

        var result = AppProcess.Run(
            _folder,
            ["--frames", "5", "--data-dir", _folder.DataDir],
            timeout: TimeSpan.FromSeconds(120),
            environment: new Dictionary<string, string?> { ["DISPLAY"] = server?.Display });

        Assert.True(result.ExitCode == 1, result.ToString());
        var line = Assert.Single(result.StderrLines);
        Assert.Contains(said, line, StringComparison.Ordinal);
        // Takes the text after the first ": ", so "a: b" gives "b"; the log must hold that same
        // reason on exactly one line.
        var reason = line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..];
        Assert.Single(File.ReadAllLines(_folder.EngineLog), l => l.Contains(reason, StringComparison.Ordinal));
    }
}
