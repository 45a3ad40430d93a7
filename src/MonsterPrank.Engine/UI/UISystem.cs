using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI.Events;

namespace MonsterPrank.Engine.UI;

/// <summary>
/// Lays out the canvases, builds each frame's draw list (the world through the main camera, then the canvases in
/// hierarchy order) and delivers the pointer to the topmost graphic on the "UI" layer.
/// </summary>
public sealed class UISystem
{
    /// <summary>The layer the pointer reaches.</summary>
    public const string UILayer = "UI";

    /// <summary>How far the pointer moves, in reference units, before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private const int MaxLayoutPassesPerFrame = 4;

    // Past this many children, the draw keeps the list of those inside the clip while the layout and the clip stay as
    // they are, so a long scrolled list costs what its visible rows cost.
    private const int ManyChildren = 32;

    private readonly GameEngine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<WorldRenderer> _worldRenderers = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly PointerEventData _pointer = new();
    private long _laidOutVersion = -1;
    private Rect _clip;
    private ScreenObject? _pressed;
    private ScreenObject? _clickTarget;
    private ScreenObject? _dragTarget;

    internal UISystem(GameEngine engine)
    {
        _engine = engine;
        Focus = new FocusNavigator(this);
    }

    /// <summary>The keyboard focus over the reachable controls.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>The frame's draw commands, rebuilt in the draw step.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Measures text for line breaking; the window's host replaces it with one that knows the fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The first enabled camera.</summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>How many times the layout has been worked out (it is redone only after a change).</summary>
    public long LayoutPasses { get; private set; }

    /// <summary>Every graphic on the "UI" layer under <paramref name="screenPoint"/>, topmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var canvas in _canvases)
        {
            CollectHits(canvas.ScreenObject, screenPoint, results);
        }

        results.Reverse();
    }

    internal void AddCanvas(Canvas canvas)
    {
        _canvases.Add(canvas);
        SortCanvases();
        _engine.InvalidateLayout();
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal List<Canvas> Canvases => _canvases;

    internal void ReportUnhandled(Component component, Exception ex) => _engine.Lifecycle.ReportUnhandled(component, "pointer handler", ex);

    internal void AddWorldRenderer(WorldRenderer renderer) => _worldRenderers.Add(renderer);

    internal void RemoveWorldRenderer(WorldRenderer renderer) => _worldRenderers.Remove(renderer);

    internal void AddCamera(Camera camera) => _cameras.Add(camera);

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal void Layout()
    {
        LayOutCanvases();

        // The keyboard focus follows the settled layout; when it scrolls a control into view, that is laid out too.
        if (Focus.Follow(_engine.LayoutVersion))
        {
            LayOutCanvases();
        }
    }

    private void LayOutCanvases()
    {
        // A layout group may change a rectangle this pass has already placed (a grid fitting its own height to its
        // rows); the pass then runs again, a few times at most, so the frame draws the settled layout.
        for (var pass = 0; pass < MaxLayoutPassesPerFrame && _laidOutVersion != _engine.LayoutVersion; pass++)
        {
            _laidOutVersion = _engine.LayoutVersion;
            LayoutPasses++;
            foreach (var canvas in _canvases)
            {
                var root = canvas.GetComponent<RectTransform>();
                root?.SetRoot(Screen.Rect);
                var below = LayOutChildren(canvas.ScreenObject, Screen.Rect, Matrix3x2.Identity);
                if (root is not null)
                {
                    root.SubtreeBounds = below is { } bounds ? bounds.Union(Screen.Rect) : Screen.Rect;
                }
            }
        }
    }

    internal void BuildDrawList()
    {
        DrawList.Clear();
        var camera = MainCamera;
        if (camera is not null)
        {
            SortWorldRenderers();
            foreach (var renderer in _worldRenderers)
            {
                if (renderer.IsActiveAndEnabled)
                {
                    renderer.Draw(DrawList, camera);
                }
            }
        }

        _clip = Screen.Rect;
        foreach (var canvas in _canvases)
        {
            DrawTree(canvas.ScreenObject, 1f, interactable: true);
        }
    }

    internal void DispatchPointer(InputState input)
    {
        var events = input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    Focus.PointerPressed();
                    PointerDown(e.Position);
                    break;
                case InputEventKind.PointerMove:
                    PointerMove(e.Position);
                    break;
                case InputEventKind.PointerUp:
                    PointerUp(e.Position);
                    break;
                case InputEventKind.Scroll:
                    Scroll(e.Position, e.Scroll);
                    break;
                case InputEventKind.KeyDown:
                    Focus.KeyPressed(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    Focus.KeyReleased(e.Key);
                    break;
            }
        }
    }

    private static ScreenObject? FindHandlerObject<T>(ScreenObject? start)
        where T : class
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return current;
                }
            }
        }

        return null;
    }

    internal static bool IsUnder(ScreenObject? candidate, ScreenObject ancestor)
    {
        for (var current = candidate; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    // Lays out the active children and returns the box around them and everything below them (none when no child has a rectangle).
    private static Rect? LayOutChildren(ScreenObject parent, Rect parentRect, Matrix3x2 parentToScreen)
    {
        var components = parent.MutableComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutGroup group && components[i].IsActiveAndEnabled)
            {
                group.ArrangeChildren(parentRect.Size);
            }
        }

        Rect? all = null;
        var children = parent.MutableChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            var rect = child.GetComponent<RectTransform>();
            if (rect is null)
            {
                continue;
            }

            rect.Compute(parentRect, parentToScreen);
            var bounds = rect.ScreenBounds();
            if (LayOutChildren(child, rect.Rect, rect.LocalToScreen) is { } below)
            {
                bounds = bounds.Union(below);
            }

            rect.SubtreeBounds = bounds;
            all = all is { } sofar ? sofar.Union(bounds) : bounds;
        }

        return all;
    }

    // Draws the node, then each child whose subtree reaches into the active clip (the screen, narrowed by the masks
    // above). The canvas groups above pass down their alpha and whether they let the controls be used.
    private void DrawTree(ScreenObject node, float alpha, bool interactable)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyPending)
        {
            return;
        }

        var masked = false;
        var outerClip = _clip;
        var components = node.MutableComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group && group.IsActiveAndEnabled)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
            }
        }

        if (alpha <= 0)
        {
            return;
        }

        var tint = Color.White.WithAlpha(alpha);
        Selectable? control = null;
        for (var i = 0; i < components.Count && control is null; i++)
        {
            control = components[i] as Selectable;
        }

        RectTransform? rect = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    break;
                case Graphic graphic when graphic.IsActiveAndEnabled && rect is not null:
                    DrawGraphic(graphic, rect, control is not null && ReferenceEquals(control.TargetGraphic, graphic) ? tint * control.TintUnder(interactable) : tint);
                    break;
                case RectMask mask when mask.IsActiveAndEnabled && rect is not null && !masked:
                    var clip = rect.ScreenBounds();
                    DrawList.PushClip(clip);
                    _clip = clip.Intersect(outerClip);
                    masked = true;
                    break;
            }
        }

        var children = node.MutableChildren;
        if (rect is not null && children.Count > ManyChildren)
        {
            var inClip = ChildrenInClip(rect, children);
            for (var i = 0; i < inClip.Count && inClip[i] < children.Count; i++)
            {
                DrawTree(children[inClip[i]], alpha, interactable);
            }
        }
        else
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (!LiesOutside(child, _clip))
                {
                    DrawTree(child, alpha, interactable);
                }
            }
        }

        if (masked)
        {
            _clip = outerClip;
            DrawList.PopClip();
        }
    }

    // Every change that can move a child into or out of the clip (layout, activation, parenting, order) bumps the
    // layout version, so the indices found for one version and clip hold until either changes.
    private List<int> ChildrenInClip(RectTransform parent, List<ScreenObject> children)
    {
        var inClip = parent.ChildrenInClip ??= [];
        var key = (_engine.LayoutVersion, _clip);
        if (parent.ChildrenInClipFor == key)
        {
            return inClip;
        }

        inClip.Clear();
        for (var i = 0; i < children.Count; i++)
        {
            if (!LiesOutside(children[i], _clip))
            {
                inClip.Add(i);
            }
        }

        parent.ChildrenInClipFor = key;
        return inClip;
    }

    // True when the object's rectangle and everything below it, as last laid out, miss the area.
    private static bool LiesOutside(ScreenObject node, Rect area)
    {
        var components = node.MutableComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform rect)
            {
                return !rect.SubtreeBounds.Overlaps(area);
            }
        }

        return false;
    }

    private void DrawGraphic(Graphic graphic, RectTransform rect, Color tint)
    {
        try
        {
            graphic.Draw(DrawList, rect, tint);
        }
        catch (Exception ex)
        {
            _engine.Lifecycle.ReportUnhandled(graphic, "drawing", ex);
        }
    }

    private static void CollectHits(ScreenObject node, Vector2 point, List<RaycastResult> results)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyPending)
        {
            return;
        }

        RectTransform? rect = null;
        var components = node.MutableComponents;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r when !r.SubtreeBounds.Contains(point):
                    return;
                case RectTransform r:
                    rect = r;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled && !group.BlocksRaycasts:
                    return;
                case RectMask mask when mask.IsActiveAndEnabled && rect is not null && !rect.Contains(point):
                    return;
            }
        }

        if (rect is not null && node.Layer == UILayer)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { RaycastTarget: true } graphic && graphic.IsActiveAndEnabled && rect.Contains(point))
                {
                    results.Add(new RaycastResult(graphic));
                    break;
                }
            }
        }

        var children = node.MutableChildren;
        for (var i = 0; i < children.Count; i++)
        {
            CollectHits(children[i], point, results);
        }
    }

    private ScreenObject? TopHit(Vector2 point)
    {
        Raycast(point, _hits);
        return _hits.Count > 0 ? _hits[0].ScreenObject : null;
    }

    private void PointerDown(Vector2 position)
    {
        var hit = TopHit(position);
        _pointer.Position = position;
        _pointer.PressPosition = position;
        _pointer.Delta = Vector2.Zero;
        _pointer.Dragging = false;
        var down = FindHandlerObject<IPointerDownHandler>(hit);
        _clickTarget = FindHandlerObject<IPointerClickHandler>(hit);
        _dragTarget = FindHandlerObject<IDragHandler>(hit);
        _pressed = down ?? _clickTarget;
        _pointer.PointerPress = _pressed;
        Deliver<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
    }

    private void PointerMove(Vector2 position)
    {
        _pointer.Delta = position - _pointer.Position;
        _pointer.Position = position;
        if (_pressed is null && _dragTarget is null)
        {
            return;
        }

        if (!_pointer.Dragging && _dragTarget is not null && Vector2.Distance(position, _pointer.PressPosition) >= DragThreshold)
        {
            _pointer.Dragging = true;
            Deliver<IBeginDragHandler>(FindHandlerObject<IBeginDragHandler>(_dragTarget), static (h, e) => h.OnBeginDrag(e));
        }

        if (_pointer.Dragging && _dragTarget is not null)
        {
            Deliver<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
        }
    }

    private void PointerUp(Vector2 position)
    {
        if (position != _pointer.Position)
        {
            PointerMove(position);
        }

        Deliver<IPointerUpHandler>(FindHandlerObject<IPointerUpHandler>(_pressed), static (h, e) => h.OnPointerUp(e));
        if (_pointer.Dragging && _dragTarget is not null)
        {
            Deliver<IEndDragHandler>(FindHandlerObject<IEndDragHandler>(_dragTarget), static (h, e) => h.OnEndDrag(e));
        }
        else if (_clickTarget is not null && IsUnder(TopHit(position), _clickTarget))
        {
            Deliver<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e));
        }

        _pressed = null;
        _clickTarget = null;
        _dragTarget = null;
        _pointer.Dragging = false;
    }

    private void Scroll(Vector2 position, float amount)
    {
        var target = FindHandlerObject<IScrollHandler>(TopHit(position));
        if (target is null)
        {
            return;
        }

        _pointer.Position = position;
        _pointer.ScrollDelta = amount;
        Deliver<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
    }

    // Every enabled handler on the object gets the event, in component order.
    private void Deliver<T>(ScreenObject? target, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                call(handler, _pointer);
            }
            catch (Exception ex)
            {
                _engine.Lifecycle.ReportUnhandled(components[i], "pointer handler", ex);
            }
        }
    }

    private void SortCanvases() => SortBySortingOrder(_canvases, static c => c.SortingOrder);

    private void SortWorldRenderers() => SortBySortingOrder(_worldRenderers, static r => r.SortingOrder);

    // An insertion sort: stable, so equal orders keep the order they were added in, and cheap on a list already sorted.
    private static void SortBySortingOrder<T>(List<T> items, Func<T, int> sortingOrder)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var current = items[i];
            var j = i - 1;
            while (j >= 0 && sortingOrder(items[j]) > sortingOrder(current))
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = current;
        }
    }
}
