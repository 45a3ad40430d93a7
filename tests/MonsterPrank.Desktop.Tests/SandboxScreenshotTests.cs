/*
 * Opens the sandbox's widget page in a real window at two sizes and checks the saved screenshot at
 * one point per widget. The points are given once, on the reference canvas, and scaled to the
 * picture, so both sizes must show the same layout.
 */
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class SandboxScreenshotTests : IDisposable
{
    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_widget_page_shows_its_widgets_in_their_colours(int width, int height)
    {
        var screenshot = Path.Combine(_folder.Root, $"widgets-{width}.png");

        var result = DisplayAccess.Run(
            _folder,
            ["--sandbox", "widgets", "--window", $"{width}x{height}", "--frames", "180", "--screenshot", screenshot, "--data-dir", _folder.DataDir],
            TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, result.ToString());
        var png = PngFile.Read(screenshot);
        // The capture must match the requested window exactly, since the scale below comes from
        // the requested width and not from the picture.
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(png.DistinctColourCount() > 1000, "The page looks blank.");

        // Reference points (y up on the 1080 × 1920 canvas) and the colour each widget has there.
        (string Widget, float X, float Y, (int R, int G, int B) Colour)[] samples =
        [
            ("play button", 290, 1250, (61, 220, 132)),
            ("sound-wave toggle", 964, 1140, (34, 199, 184)),
            ("monster card", 180, 600, (249, 247, 255)),
            ("night backdrop", 30, 1500, (26, 14, 73)),
            ("dropdown", 840, 846, (247, 242, 255)),
        ];
        // At width 540 this is 0.5, so the play button's (290, 1250) is read at x 145 and y (1920
        // - 1250) * 0.5 = 335, counted from the top.
        var scale = width / 1080f;
        foreach (var (widget, x, y, colour) in samples)
        {
            var pixel = png.PixelAt((int)(x * scale), (int)((1920 - y) * scale));
            var (r, g, b) = ((int)(pixel >> 24), (int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF));
            // The sum over three channels leaves room for smoothing and shading, but not for
            // another widget's colour.
            var distance = Math.Abs(r - colour.R) + Math.Abs(g - colour.G) + Math.Abs(b - colour.B);
            Assert.True(distance < 60, $"{widget} at ({x}, {y}) is ({r}, {g}, {b}), expected about {colour}.");
        }
    }
}
