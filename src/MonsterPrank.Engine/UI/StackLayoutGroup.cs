using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Engine.UI;

/// <summary>
/// Places its object's active children one after another along one axis, each keeping its own size, centred across
/// the other axis inside the padding. <see cref="VerticalLayoutGroup"/> and <see cref="HorizontalLayoutGroup"/> choose the axis.
/// </summary>
public abstract class StackLayoutGroup : Component, ILayoutGroup
{
    private float _spacing;
    private Padding _padding;
    private bool _reverse;

    /// <summary>The gap between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>The space between the group's edges and its children.</summary>
    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>Runs the other way: a vertical group from the bottom up, a horizontal one from right to left.</summary>
    public bool Reverse
    {
        get => _reverse;
        set => Set(ref _reverse, value);
    }

    /// <summary>True along x (left to right), false along y (top to bottom).</summary>
    protected abstract bool Horizontal { get; }

    /// <inheritdoc />
    public void ArrangeChildren(Vector2 size)
    {
        var horizontal = Horizontal;
        var along = horizontal
            ? (_reverse ? size.X - _padding.Right : _padding.Left)
            : (_reverse ? _padding.Bottom : size.Y - _padding.Top);
        var direction = horizontal == _reverse ? -1f : 1f;
        var across = horizontal
            ? _padding.Bottom + ((size.Y - _padding.Top - _padding.Bottom) / 2)
            : _padding.Left + ((size.X - _padding.Left - _padding.Right) / 2);
        var children = ScreenObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyPending || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }

            var length = horizontal ? rect.SizeDelta.X : rect.SizeDelta.Y;
            var middle = along + (direction * length / 2);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = horizontal ? new Vector2(middle, across) : new Vector2(across, middle);
            along += direction * (length + _spacing);
        }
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
