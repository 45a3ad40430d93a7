/*
 * Checks how Letterbox.Fit places the upright reference area in a window of any shape, including
 * one with no area.
 */
using MonsterPrank.Desktop.Rendering;

namespace MonsterPrank.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// For 900 × 700 the height limits: 1080 * 700 / 1920 = 393.75 rounds to 394, and (900 - 394) /
    /// 2 = 253 is left at each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(900, 700, 253, 0, 394, 700)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(540, 2000, 0, 520, 540, 960)]
    [InlineData(541, 961, 0, 0, 541, 961)]
    public void The_reference_area_is_fitted_and_centred_with_bars_left_over(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var area = Letterbox.Fit(windowWidth, windowHeight);

        Assert.Equal((x, y, width, height), (area.X, area.Y, area.Width, area.Height));
        // The tolerance allows for the width having been rounded to whole pixels.
        Assert.Equal((float)width / Letterbox.ReferenceWidth, area.Scale, 0.01f);
        Assert.False(area.IsEmpty);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(540, 0)]
    [InlineData(0, 960)]
    public void A_window_of_no_size_has_nothing_to_draw_in(int windowWidth, int windowHeight)
    {
        Assert.True(Letterbox.Fit(windowWidth, windowHeight).IsEmpty);
    }
}
