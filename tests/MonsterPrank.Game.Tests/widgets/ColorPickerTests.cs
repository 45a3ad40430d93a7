/*
 * Checks which pixel of a reference strip ColorPicker reads, both through the slider and by direct
 * coordinates. The constructor paints a strip in which every pixel encodes its own column and row,
 * so a wrong lookup shows up as a wrong red or green. The slider and the picker share one object.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Game.Tests.Widgets;

public sealed class ColorPickerTests : IDisposable
{
    private readonly WidgetHost _ui = new();
    private readonly Slider _slider;
    private readonly ColorPicker _picker;

    // A 64 × 256 strip whose pixel at column x, row y has red x and green y (of 255), blue 200.
    public ColorPickerTests()
    {
        const int width = 64;
        const int height = 256;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Four bytes a pixel, row by row: column 30, row 128 starts at (128 × 64 + 30) × 4
                // = 32888 and holds 30, 128, 200, 255.
                var i = ((y * width) + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)x, (byte)y, 200, 255);
            }
        }

        var holder = _ui.Picture("Tint", new(540, 960), new(500, 40)).ScreenObject;
        _slider = holder.AddComponent<Slider>();
        _picker = holder.AddComponent<ColorPicker>();
        _picker._refSprite = new Texture("Strip", width, height, pixels);
        _ui.Host.RunFrames(1);
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    public void The_renderers_take_the_rgb_of_column_30_at_the_sliders_row_and_keep_their_own_alpha(float value, int row)
    {
        var faded = Renderer(0.4f);
        var opaque = Renderer(1f);
        _slider.Value = value;

        _picker.SetBladeToPickColor([faded, opaque]);

        // Value 1 must give row 255, the last one, and not 256; value 0.5 gives row 128.
        var picked = new Color(30 / 255f, row / 255f, 200 / 255f);
        Assert.Equal(picked.WithAlpha(0.4f), faded.Color);
        Assert.Equal(picked, opaque.Color);
    }

    [Fact]
    public void GetColor_writes_the_pixel_at_the_column_and_row_to_the_log()
    {
        _picker.GetColor(30, 128);

        // The channels are logged as fractions to three places: 30 / 255 = 0.118, 128 / 255 =
        // 0.502, 200 / 255 = 0.784.
        Assert.Contains(_ui.Lines, l => l.Text == "RGBA(0.118, 0.502, 0.784, 1.000)");
    }

    private static SpriteRenderer Renderer(float alpha)
    {
        var renderer = new ScreenObject("Blade").AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.9f, 0.9f, 0.9f, alpha);
        return renderer;
    }
}
