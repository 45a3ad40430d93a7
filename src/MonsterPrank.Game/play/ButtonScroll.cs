using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI.Widgets;

/// <summary>Scrolls a grid down the list by two cell widths (two card heights for square cells).</summary>
public sealed class ButtonScroll : Component
{
    private const float Seconds = 0.45f;

    /// <summary>The scrolled content rectangle.</summary>
    public RectTransform? content;

    /// <summary>The grid whose cell width sets the step.</summary>
    public GridLayoutGroup? layoutGroup;

    /// <summary>Moves the content's anchored y up by twice the cell width over 0.45 s, ease in-out quad, without snapping to whole units.</summary>
    public void OnScrollDown()
    {
        var scrolled = content ?? throw new InvalidOperationException($"{Name}: there is no content to scroll.");
        var grid = layoutGroup ?? throw new InvalidOperationException($"{Name}: there is no grid to take the step from.");
        scrolled.TweenAnchorPosY(scrolled.AnchoredPosition.Y + (2 * grid.CellSize.X), Seconds).SetEase(Ease.InOutQuad);
    }
}
