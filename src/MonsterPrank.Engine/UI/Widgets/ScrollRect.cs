using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// A scroll view: moves <see cref="Content"/> inside <see cref="Viewport"/> with the mouse wheel, with the pointer
/// (and on by inertia after a drag, slowing down in real time) and by <see cref="ScrollBy"/>, always keeping the
/// content within bounds: its top not below the viewport's top and its bottom not above the viewport's bottom; a
/// content shorter than the viewport stays at the top (and one narrower stays at the left). Scrolling down the list
/// moves the content up, so the anchored y of top-anchored content grows.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private const int HorizontalAxis = 0;
    private const int VerticalAxis = 1;

    private Vector2 _velocity;
    private Vector2 _previousPosition;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private bool _dragging;

    /// <summary>The visible window, usually with a <see cref="RectMask"/>; its own rectangle when none.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>The rectangle that moves, usually a top-anchored child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content moves left and right.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Reference units moved per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Whether the content goes on moving after a drag is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding (0 stops at once).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed in reference units per second (anchored position), while gliding.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>True while the pointer drags the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>How far down the content is scrolled: 1 at the top, 0 at the bottom (1 when it all fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition(VerticalAxis, whenItFits: 1f);
        set => SetNormalizedPosition(VerticalAxis, value);
    }

    /// <summary>How far right the content is scrolled: 0 at the left, 1 at the right (0 when it all fits).</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition(HorizontalAxis, whenItFits: 0f);
        set => SetNormalizedPosition(HorizontalAxis, value);
    }

    /// <summary>Scrolls by <paramref name="amount"/> reference units towards the end of the list (down, or right when only horizontal); negative goes back.</summary>
    public void ScrollBy(float amount)
    {
        if (Content is null)
        {
            return;
        }

        _velocity = Vector2.Zero;
        var step = Vertical ? new Vector2(0, amount) : Horizontal ? new Vector2(-amount, 0) : Vector2.Zero;
        MoveTo(Content.AnchoredPosition + step);
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ScrollBy(-eventData.ScrollDelta * WheelStep);
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is null || !TryPointerInContentSpace(eventData.Position, out var pointer))
        {
            return;
        }

        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartPointer = pointer;
        _dragStartContent = Content.AnchoredPosition;
        _previousPosition = Content.AnchoredPosition;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || Content is null || !TryPointerInContentSpace(eventData.Position, out var pointer))
        {
            return;
        }

        var moved = pointer - _dragStartPointer;
        var target = _dragStartContent + new Vector2(Horizontal ? moved.X : 0, Vertical ? moved.Y : 0);
        MoveTo(target);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (!Inertia)
        {
            _velocity = Vector2.Zero;
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var delta = ScreenObject.Engine.Time.UnscaledDeltaTime;
        if (_dragging)
        {
            if (delta > 0)
            {
                var speed = (Content.AnchoredPosition - _previousPosition) / delta;
                _velocity = Vector2.Lerp(_velocity, speed, MathF.Min(1f, delta * 10f));
            }
        }
        else if (_velocity != Vector2.Zero && delta > 0)
        {
            _velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), delta);
            if (_velocity.Length() < StopSpeed)
            {
                _velocity = Vector2.Zero;
            }

            MoveTo(Content.AnchoredPosition + (_velocity * delta));
        }
        else
        {
            MoveTo(Content.AnchoredPosition);
        }

        _previousPosition = Content.AnchoredPosition;
    }

    // Along one axis (a component index of a Vector2): how far the view's lower or left edge is past the content's,
    // as a share of the length of content that does not fit in the view.
    private float NormalizedPosition(int axis, float whenItFits) =>
        TryGetBounds(Content?.AnchoredPosition ?? Vector2.Zero, out var view, out var content) && content.Size[axis] > view.Size[axis]
            ? Math.Clamp((view.Min[axis] - content.Min[axis]) / (content.Size[axis] - view.Size[axis]), 0f, 1f)
            : whenItFits;

    private void SetNormalizedPosition(int axis, float value)
    {
        if (Content is null || !TryGetBounds(Content.AnchoredPosition, out var view, out var content))
        {
            return;
        }

        var wantedStart = view.Min[axis] - (Math.Clamp(value, 0f, 1f) * MathF.Max(0, content.Size[axis] - view.Size[axis]));
        _velocity[axis] = 0;
        var shift = Vector2.Zero;
        shift[axis] = wantedStart - content.Min[axis];
        MoveTo(Content.AnchoredPosition + shift);
    }

    private void MoveTo(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        if (TryGetBounds(position, out var view, out var content))
        {
            var offset = OffsetIntoBounds(view, content);
            offset = new Vector2(Horizontal ? offset.X : 0, Vertical ? offset.Y : 0);
            if (offset.X != 0)
            {
                _velocity.X = 0;
            }

            if (offset.Y != 0)
            {
                _velocity.Y = 0;
            }

            position += offset;
        }

        Content.AnchoredPosition = position;
    }

    private static Vector2 OffsetIntoBounds(Rect view, Rect content)
    {
        float x;
        if (content.Width <= view.Width)
        {
            x = view.X - content.X;
        }
        else
        {
            x = content.X > view.X ? view.X - content.X : content.X + content.Width < view.X + view.Width ? (view.X + view.Width) - (content.X + content.Width) : 0;
        }

        var viewTop = view.Y + view.Height;
        var contentTop = content.Y + content.Height;
        float y;
        if (content.Height <= view.Height)
        {
            y = viewTop - contentTop;
        }
        else
        {
            y = contentTop < viewTop ? viewTop - contentTop : content.Y > view.Y ? view.Y - content.Y : 0;
        }

        return new Vector2(x, y);
    }

    // The viewport and the content at anchored position `position`, both in the space of the content's parent.
    private bool TryGetBounds(Vector2 position, out Rect view, out Rect content)
    {
        view = default;
        content = default;
        var viewport = Viewport ?? GetComponent<RectTransform>();
        var parent = Content?.ScreenObject.Parent?.GetComponent<RectTransform>();
        if (Content is null || viewport is null || parent is null || !Matrix3x2.Invert(parent.LocalToScreen, out var toParent))
        {
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        viewport.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < corners.Length; i++)
        {
            var local = Vector2.Transform(corners[i], toParent);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        view = Rect.FromMinMax(min, max);
        if (view.Width <= 0 && view.Height <= 0)
        {
            return false;
        }

        var area = parent.Rect;
        var anchorLow = area.Min + (area.Size * Content.AnchorMin);
        var anchorHigh = area.Min + (area.Size * Content.AnchorMax);
        var size = anchorHigh - anchorLow + Content.SizeDelta;
        var pivotPoint = anchorLow + ((anchorHigh - anchorLow) * Content.Pivot) + position;
        var low = pivotPoint - (size * Content.Pivot);
        content = new Rect(low.X, low.Y, size.X, size.Y);
        return true;
    }

    private bool TryPointerInContentSpace(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var parent = Content?.ScreenObject.Parent?.GetComponent<RectTransform>();
        if (parent is null || !Matrix3x2.Invert(parent.LocalToScreen, out var toParent))
        {
            return false;
        }

        local = Vector2.Transform(screenPoint, toParent);
        return true;
    }
}
