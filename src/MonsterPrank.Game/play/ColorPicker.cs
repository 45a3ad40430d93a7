using System.Globalization;
using MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// Tints sprite renderers with a colour picked from a reference texture (a colour strip): the slider on its object
/// chooses the row, counted from the top, and column 30 is sampled.
/// </summary>
public sealed class ColorPicker : Component
{
    private const int SampledColumn = 30;

    private List<SpriteRenderer> _renderers = [];

    /// <summary>The reference texture, a colour strip down its rows. Set in the scene data.</summary>
    public Texture? _refSprite;

    /// <summary>The slider on the same object; taken when the component starts.</summary>
    public Slider? slider;

    /// <summary>Makes <paramref name="renderers"/> the ones to tint and tints them.</summary>
    public void SetBladeToPickColor(List<SpriteRenderer> renderers)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        _renderers = renderers;
        SetColor();
    }

    /// <summary>
    /// Samples the texture at column 30 and row (slider value × texture height, truncated), and gives each renderer that
    /// pixel's red, green and blue, keeping the renderer's own transparency.
    /// </summary>
    public void SetColor()
    {
        var texture = ReferenceTexture;
        var source = slider ?? GetComponent<Slider>() ?? throw new InvalidOperationException($"{Name}: there is no slider to pick the row with.");
        var row = (int)(source.Value * texture.Height);
        var pixel = texture.GetPixel(SampledColumn, row);
        foreach (var renderer in _renderers)
        {
            if (renderer != null)
            {
                renderer.Color = pixel with { A = renderer.Color.A };
            }
        }
    }

    /// <summary>Writes the texture's pixel at column <paramref name="x"/>, row <paramref name="y"/> (from the top) to the log.</summary>
    public void GetColor(int x, int y)
    {
        var pixel = ReferenceTexture.GetPixel(x, y);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", pixel.R, pixel.G, pixel.B, pixel.A));
    }

    /// <summary>Takes the slider on the same object.</summary>
    protected override void OnStart() => slider = GetComponent<Slider>();

    private Texture ReferenceTexture => _refSprite ?? throw new InvalidOperationException($"{Name}: there is no reference texture to pick colours from.");
}
