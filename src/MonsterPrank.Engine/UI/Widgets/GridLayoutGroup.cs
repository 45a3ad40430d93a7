using System.Numerics;
using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// Places its object's active children in cells of one size, a fixed number of columns, left to right and top to
/// bottom from the upper-left corner; it can fit its own height to the rows (content of a vertical scroll view).
/// </summary>
public sealed class GridLayoutGroup : Component, ILayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private Padding _padding;
    private int _constraintCount = 2;
    private bool _resizeToFit;

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    /// <summary>The gap between columns (x) and between rows (y).</summary>
    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>The space between the group's edges and the cells.</summary>
    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>The number of columns, at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    /// <summary>Sets the group's own height to fit every row, keeping its pivot where it is.</summary>
    public bool ResizeToFit
    {
        get => _resizeToFit;
        set => Set(ref _resizeToFit, value);
    }

    /// <summary>The height that holds <paramref name="cellCount"/> cells, padding included.</summary>
    public float HeightFor(int cellCount)
    {
        var rows = (cellCount + _constraintCount - 1) / _constraintCount;
        return _padding.Top + _padding.Bottom + (rows * _cellSize.Y) + (Math.Max(0, rows - 1) * _spacing.Y);
    }

    /// <inheritdoc />
    public void ArrangeChildren(Vector2 size)
    {
        var children = ScreenObject.Children;
        var index = 0;
        var corner = new Vector2(0, 1);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyPending)
            {
                continue;
            }

            var rect = child.GetComponent<RectTransform>();
            if (rect is null)
            {
                continue;
            }

            var column = index % _constraintCount;
            var row = index / _constraintCount;
            rect.AnchorMin = corner;
            rect.AnchorMax = corner;
            rect.Pivot = corner;
            rect.SizeDelta = _cellSize;
            rect.AnchoredPosition = new Vector2(
                _padding.Left + (column * (_cellSize.X + _spacing.X)),
                -(_padding.Top + (row * (_cellSize.Y + _spacing.Y))));
            index++;
        }

        if (_resizeToFit)
        {
            FitHeight(HeightFor(index));
        }
    }

    private void FitHeight(float height)
    {
        var own = GetComponent<RectTransform>();
        if (own is null)
        {
            return;
        }

        var anchorSpan = own.AnchorMax.Y - own.AnchorMin.Y;
        var parentHeight = anchorSpan == 0 ? 0 : ScreenObject.Parent?.GetComponent<RectTransform>()?.Rect.Height ?? 0;
        own.SizeDelta = own.SizeDelta with { Y = height - (anchorSpan * parentHeight) };
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        ScreenObject.Engine.InvalidateLayout();
    }
}
