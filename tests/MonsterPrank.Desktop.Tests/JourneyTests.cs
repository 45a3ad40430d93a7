/*
 * Plays input scripts into the app and checks what comes out. The scripted journey runs in a
 * window, saves a screenshot at each stop, and Expect compares chosen points of each picture with
 * the colours that belong to that screen. The other tests run headless and check that a bad script
 * line is refused before the start, and that a script is replayed and ends the run. Points are
 * held on a 1080 × 1920 canvas with y up, while scripts and PNG files count y from the top, so Tap
 * and Expect both flip it.
 */
using System.Globalization;
using System.Numerics;
using MonsterPrank.Desktop.Tests.Support;

namespace MonsterPrank.Desktop.Tests;

public sealed class JourneyTests : IDisposable
{
    // Reference points, y up, and the colour a person sees there on each screen of the journey.
    private static readonly Vector2 _playDisc = PlayScreenLayout.PlayCentre - new Vector2(90, 0);
    /// <summary>
    /// Sampled on two screens: veiled under the tutorial on the first run, plain day sky on the
    /// later monster.
    /// </summary>
    private static readonly Vector2 _sky = new(960, 1420);
    private static readonly Vector2 _firstCardEdge = new(100, 1300);
    /// <summary>
    /// Lies at the height of the second card but between the columns, so it shows the night
    /// background only when the grid is laid out as expected.
    /// </summary>
    private static readonly Vector2 _gapBetweenCards = new(540, 1438);
    private static readonly Vector2 _settingsHeader = new(540, 1430);
    private static readonly Vector2 _gridSettingsButton = new(985, 1815);
    private static readonly Vector2 _secondCard = new(791, 1438);

    /// <summary>
    /// Green and pink are the play disc's two states, idle and playing, read at the same point.
    /// </summary>
    private static readonly (int R, int G, int B) _green = (61, 220, 132);
    private static readonly (int R, int G, int B) _pink = (255, 79, 123);
    /// <summary>
    /// Differs from the day sky by 94 + 155 + 154 = 403 over the three channels, far beyond the
    /// tolerance in Expect, so the two cannot be confused.
    /// </summary>
    private static readonly (int R, int G, int B) _veiledSky = (49, 68, 101);
    private static readonly (int R, int G, int B) _daySky = (143, 223, 255);
    private static readonly (int R, int G, int B) _card = (244, 239, 255);
    private static readonly (int R, int G, int B) _night = (35, 21, 84);
    private static readonly (int R, int G, int B) _header = (139, 92, 246);

    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void A_scripted_journey_goes_from_loading_through_the_first_monster_the_grid_and_the_settings_to_a_monster_and_back()
    {
        var script = Path.Combine(_folder.Root, "journey.txt");
        // Each action is followed by a wait before its screenshot, so that the picture shows the
        // new screen and not the change to it. The order matters, as every step starts from the
        // screen the one before it left.
        File.WriteAllLines(script,
        [
            "# The loading screen, then the first run opens the first monster by itself, under its tutorial.",
            "wait 12",
            "screenshot first-monster.png",
            Tap(PlayScreenLayout.PlayCentre),
            "wait 0.5",
            "screenshot playing.png",
            "key space",
            "wait 0.5",
            "key escape",
            "wait 1.5",
            "screenshot grid.png",
            Tap(_gridSettingsButton),
            "wait 1",
            "screenshot settings.png",
            "key escape",
            "wait 1",
            Tap(_secondCard),
            "wait 1.5",
            "screenshot monster.png",
            Tap(PlayScreenLayout.BackCentre),
            "wait 1.5",
            "screenshot back.png",
        ]);

        var result = DisplayAccess.Run(_folder, ["--input", script, "--ads", "never", "--data-dir", _folder.DataDir], TimeSpan.FromSeconds(120));

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(_folder.EngineLog);
        Assert.DoesNotContain("Unhandled", log, StringComparison.Ordinal);
        // The green disc together with the veiled sky proves both that the monster opened by
        // itself and that the tutorial lies over it.
        Expect("first-monster.png", (_playDisc, _green), (_sky, _veiledSky));
        Expect("playing.png", (_playDisc, _pink));
        Expect("grid.png", (_firstCardEdge, _card), (_gapBetweenCards, _night));
        Expect("settings.png", (_settingsHeader, _header));
        Expect("monster.png", (_playDisc, _green), (_sky, _daySky));
        Expect("back.png", (_firstCardEdge, _card), (_gapBetweenCards, _night));
    }

    [Fact]
    public void A_bad_script_line_stops_the_program_before_it_starts_with_one_line_naming_it()
    {
        var script = Path.Combine(_folder.Root, "bad.txt");
        File.WriteAllText(script, "# fine so far\nwait 1\ntap 540\n");

        var result = AppProcess.Run(_folder, ["--headless", "--input", script, "--data-dir", _folder.DataDir]);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.StderrLines);
        Assert.Contains($"--input {script}: line 3: tap takes 2 values, not 1", line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(_folder.DataDir), "The program started before refusing its script.");
    }

    [Fact]
    public void A_headless_run_replays_its_script_on_the_virtual_clock_and_ends_with_it()
    {
        var script = Path.Combine(_folder.Root, "short.txt");
        File.WriteAllText(script, "wait 6\nkey escape\nscreenshot nothing.png\nwait 1\n");

        // No --frames or --seconds is given, so only the end of the script can end this run before
        // the timeout.
        var result = AppProcess.Run(_folder, ["--headless", "--input", script, "--data-dir", _folder.DataDir], timeout: TimeSpan.FromSeconds(60));

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllLines(_folder.EngineLog);
        // The log numbers the script's lines from 1, and "key escape" is the second.
        Assert.Contains(log, l => l.EndsWith("Input script: line 2: key escape", StringComparison.Ordinal));
        Assert.Contains(log, l => l.EndsWith("Input script: screenshot nothing.png: a headless run has nothing to capture", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(_folder.Root, "nothing.png")));
    }

    // A tap line at a reference point, written as a person reads a screenshot: y from the top.
    private static string Tap(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"tap {point.X} {1920 - point.Y}");

    /// <summary>
    /// Fails unless the screenshot exists, is not blank and has about the given colour at each
    /// point. The picture may be of any size with the canvas's proportions, as points are scaled by
    /// its width.
    /// </summary>
    private void Expect(string screenshot, params (Vector2 At, (int R, int G, int B) Colour)[] samples)
    {
        var path = Path.Combine(_folder.Root, screenshot);
        Assert.True(File.Exists(path), $"{screenshot} was not written.");
        var png = PngFile.Read(path);
        // A window that drew nothing, or only flat areas, holds few colours; this tells that case
        // apart from a misplaced widget.
        Assert.True(png.DistinctColourCount() > 1000, $"{screenshot} looks blank.");
        var scale = png.Width / 1080f;
        foreach (var (at, colour) in samples)
        {
            // In a picture 540 wide the scale is 0.5, so the point (540, 1438) is read at x 270
            // and y (1920 - 1438) * 0.5 = 241.
            var pixel = png.PixelAt((int)(at.X * scale), (int)((1920 - at.Y) * scale));
            // Red sits in the top byte, then green, then blue; the lowest byte is left out of the
            // comparison.
            var (r, g, b) = ((int)(pixel >> 24), (int)((pixel >> 16) & 0xFF), (int)((pixel >> 8) & 0xFF));
            // The differences are summed over the channels: (70, 210, 140) against the green (61,
            // 220, 132) gives 9 + 10 + 8 = 27 and passes.
            var distance = Math.Abs(r - colour.R) + Math.Abs(g - colour.G) + Math.Abs(b - colour.B);
            Assert.True(distance < 60, $"{screenshot} at ({at.X}, {at.Y}) is ({r}, {g}, {b}), expected about {colour}.");
        }
    }
}
