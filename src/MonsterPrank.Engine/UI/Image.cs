using System.Numerics;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.UI;

/// <summary>A sprite stretched over the rectangle (or fitted, keeping its shape), tinted, optionally filled in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; none draws a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the fill amount cuts the picture.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The share of the picture shown, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fit the picture inside the rectangle, keeping its width-to-height ratio.</summary>
    public bool PreserveAspect { get; set; }

    /// <inheritdoc />
    protected internal override void Draw(DrawList list, RectTransform rect, Color tint)
    {
        var area = rect.Rect;
        if (PreserveAspect && Sprite is { } sprite && area.Width > 0 && area.Height > 0)
        {
            var pictureRatio = (float)sprite.Width / sprite.Height;
            if (area.Width / area.Height > pictureRatio)
            {
                var width = area.Height * pictureRatio;
                area = new Rect(area.X + ((area.Width - width) / 2), area.Y, width, area.Height);
            }
            else
            {
                var height = area.Width / pictureRatio;
                area = new Rect(area.X, area.Y + ((area.Height - height) / 2), area.Width, height);
            }
        }

        var source = new Rect(0, 0, 1, 1);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                area = area with { Width = area.Width * _fillAmount };
                source = source with { Width = _fillAmount };
                break;
            case FillMethod.Vertical:
                area = area with { Height = area.Height * _fillAmount };
                source = new Rect(0, 1 - _fillAmount, 1, _fillAmount);
                break;
        }

        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        list.AddQuad(Sprite?.Texture ?? Texture.White, source, area, rect.LocalToScreen, Color * tint);
    }
}
