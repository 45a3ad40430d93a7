using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Engine.Tweens;

/// <summary>Ready tweens of the properties screens animate: scale, anchored position, group alpha, fill amount and colour.</summary>
public static class TweenShortcuts
{
    /// <summary>Tweens the scale to <paramref name="endValue"/>; the tween is keyed by the transform.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Tween.To(transform, () => transform.LocalScale, v => transform.LocalScale = v, endValue, duration);
    }

    /// <summary>Tweens the scale to <paramref name="endValue"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Tweens the anchored position; keyed by the rectangle.</summary>
    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration);
    }

    /// <summary>Tweens the vertical anchored position only; keyed by the rectangle.</summary>
    public static Tween TweenAnchorPosY(this RectTransform rect, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(rect, () => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration);
    }

    /// <summary>Tweens the group's alpha; keyed by the group.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tween.To(group, () => group.Alpha, a => group.Alpha = a, endValue, duration);
    }

    /// <summary>Tweens the image's fill amount; keyed by the image.</summary>
    public static Tween TweenFill(this Image image, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tween.To(image, () => image.FillAmount, f => image.FillAmount = f, endValue, duration);
    }

    /// <summary>Tweens the graphic's colour; keyed by the graphic.</summary>
    public static Tween TweenColor(this Graphic graphic, Rendering.Color endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tween.To(graphic, () => graphic.Color, c => graphic.Color = c, endValue, duration);
    }

    /// <summary>Tweens the graphic's alpha only; keyed by the graphic.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tween.To(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endValue, duration);
    }
}
