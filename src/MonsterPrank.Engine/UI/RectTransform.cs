using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.UI;

/// <summary>
/// The rectangle of a UI object, placed in its parent's rectangle by anchors (fractions of the parent), a pivot
/// (fraction of its own size), an anchored position and a size delta. The layout step computes where it lands.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that the anchored position places, and that scale and rotation turn about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the anchors' span (the plain size when both anchors are equal).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in its parent's local units, as of the last layout.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Maps this object's local units to the reference screen, as of the last layout.</summary>
    public Matrix3x2 LocalToScreen { get; private set; } = Matrix3x2.Identity;

    /// <summary>
    /// The screen-space box around this rectangle and every active rectangle below it, as of the last layout: what the
    /// draw and the pointer skip when it lies outside the clip or away from the pointer.
    /// </summary>
    internal Rect SubtreeBounds { get; set; }

    /// <summary>For an object with many children: the indices of those the last draw found inside its clip.</summary>
    internal List<int>? ChildrenInClip { get; set; }

    /// <summary>The layout version and the clip <see cref="ChildrenInClip"/> was found for.</summary>
    internal (long LayoutVersion, Rect Clip) ChildrenInClipFor { get; set; } = (-1, default);

    /// <summary>The rectangle's size, as of the last layout.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The four corners on the reference screen: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var rect = Rect;
        var matrix = LocalToScreen;
        corners[0] = Vector2.Transform(rect.Min, matrix);
        corners[1] = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), matrix);
        corners[2] = Vector2.Transform(rect.Max, matrix);
        corners[3] = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), matrix);
    }

    /// <summary>The box around the four corners on the reference screen.</summary>
    internal Rect ScreenBounds()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetWorldCorners(corners);
        return Rect.FromMinMax(
            Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3])),
            Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3])));
    }

    /// <summary>True when <paramref name="screenPoint"/> falls inside the rectangle as laid out.</summary>
    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse) && Rect.Contains(Vector2.Transform(screenPoint, inverse));

    /// <summary>Anchors to the parent's four edges with no margin: the rectangle fills its parent.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Places a fixed-size rectangle: anchors and pivot at <paramref name="anchor"/>, offset by <paramref name="position"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    internal void Compute(Rect parentRect, Matrix3x2 parentToScreen)
    {
        var span = parentRect.Size;
        var anchorLow = parentRect.Min + (span * _anchorMin);
        var anchorHigh = parentRect.Min + (span * _anchorMax);
        var size = anchorHigh - anchorLow + _sizeDelta;
        var pivotPoint = anchorLow + ((anchorHigh - anchorLow) * _pivot) + _anchoredPosition;
        var min = pivotPoint - (size * _pivot);
        Rect = new Rect(min.X, min.Y, size.X, size.Y);

        var transform = ScreenObject.Transform;
        var scale = transform.LocalScale;
        var local = Matrix3x2.CreateTranslation(-pivotPoint)
            * Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(transform.LocalRotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivotPoint);
        LocalToScreen = local * parentToScreen;
    }

    internal void SetRoot(Rect rect)
    {
        Rect = rect;
        LocalToScreen = Matrix3x2.Identity;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        ScreenObject.Engine.InvalidateLayout();
    }
}
