using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_window_run_writes_a_screenshot_of_the_portrait_window()
    {
        var screenshot = Path.Combine(_folder.Root, "shots", "last frame.png");
        Directory.CreateDirectory(Path.GetDirectoryName(screenshot)!);

        var result = DisplayAccess.Run(
            _folder,
            ["--seconds", "3", "--screenshot", screenshot, "--data-dir", _folder.DataDir],
            TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, result.ToString());
        var png = PngFile.Read(screenshot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.DistinctColourCount() > 2, "The screenshot is a flat colour.");
        Assert.NotEqual(png.PixelAt(0, 0), png.PixelAt(270, 900));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(screenshot)!, "*.tmp.png", SearchOption.AllDirectories));
    }
}
