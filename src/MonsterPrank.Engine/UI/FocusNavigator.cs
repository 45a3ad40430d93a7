using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI.Events;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Engine.UI;

/// <summary>
/// Moves a keyboard focus over the controls a person can reach now: every active, interactable <see cref="Selectable"/>
/// that the pointer could press where it stands (so a dialog or a full-screen ad on top leaves only its own controls),
/// plus the controls of a scroll view that is itself reachable, even while they are scrolled out of sight. The arrow
/// keys move to the nearest control that way, Tab and Shift+Tab go through them in reading order (top to bottom, left
/// to right), Enter presses the focused one as a click would. A focused control scrolled out of sight is scrolled back
/// into view. The focus shows after the first of these keys and hides at the next pointer press.
/// </summary>
public sealed class FocusNavigator
{
    // Controls whose centres are no more than this many units apart in height count as one row for Tab.
    private const float RowTolerance = 24f;

    // How far inside a scroll view's edge a control is brought, so its ring shows whole.
    private const float ScrollMargin = 24f;

    private readonly UISystem _ui;
    private readonly List<Selectable> _candidates = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly PointerEventData _press = new();
    private Vector2 _lastPoint = new(Screen.Width / 2f, Screen.Height / 2f);
    private long _checkedVersion = -1;
    private bool _shiftHeld;
    private bool _reveal;

    internal FocusNavigator(UISystem ui)
    {
        _ui = ui;
    }

    /// <summary>The control that has the focus, if any.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>True while the keyboard is in use, so the focused control should be shown.</summary>
    public bool IsShown { get; private set; }

    /// <summary>
    /// Where the focused control is on the reference screen (y up) and the area it may be drawn in (the scroll views
    /// it sits in), when the focus is shown; false otherwise.
    /// </summary>
    public bool TryGetRing(out Rect bounds, out Rect clip)
    {
        bounds = default;
        clip = Screen.Rect;
        if (!IsShown || !IsLive(Focused) || Focused!.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        bounds = rect.ScreenBounds();
        for (var node = Focused.ScreenObject.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() is { } mask)
            {
                clip = clip.Intersect(mask.ScreenBounds());
            }
        }

        return true;
    }

    /// <summary>Gives the focus to <paramref name="control"/> and shows it (none clears it).</summary>
    public void Focus(Selectable? control)
    {
        Focused = control;
        IsShown = control is not null;
        _reveal = control is not null;
        if (control is not null)
        {
            _lastPoint = Centre(control);
        }
    }

    internal void PointerPressed() => IsShown = false;

    internal void KeyReleased(Key key)
    {
        if (key == Key.Shift)
        {
            _shiftHeld = false;
        }
    }

    // Keys come in the order they happened, so a Shift pressed and released around a Tab within one frame still counts.
    internal void KeyPressed(Key key)
    {
        switch (key)
        {
            case Key.Shift:
                _shiftHeld = true;
                break;
            case Key.Tab:
                Cycle(_shiftHeld ? -1 : 1);
                break;
            case Key.Up:
                Move(Vector2.UnitY);
                break;
            case Key.Down:
                Move(-Vector2.UnitY);
                break;
            case Key.Left:
                Move(-Vector2.UnitX);
                break;
            case Key.Right:
                Move(Vector2.UnitX);
                break;
            case Key.Enter:
                Press();
                break;
        }
    }

    // Once a frame, after the layout: a control the keys just focused is scrolled into view (true when that moved
    // anything), and while the focus is shown and the screen has changed, a focus that can no longer be reached (its
    // screen closed, a dialog came over it) moves to the reachable control nearest to where it was.
    internal bool Follow(long layoutVersion)
    {
        if (IsShown && layoutVersion != _checkedVersion)
        {
            _checkedVersion = layoutVersion;
            if (IsLive(Focused) && IsReachable(Focused!))
            {
                _lastPoint = Centre(Focused!);
            }
            else if (Nearest(_lastPoint) is { } nearest)
            {
                Focus(nearest);
            }
            else
            {
                Focused = null;
            }
        }

        if (!_reveal)
        {
            return false;
        }

        _reveal = false;
        return IsLive(Focused) && BringIntoView(Focused!);
    }

    private static bool IsLive(Selectable? control) =>
        control is not null && EngineObject.IsAlive(control) && control.IsActiveAndEnabled && !control.ScreenObject.IsDestroyPending && control.IsInteractable();

    private static Vector2 Centre(Selectable control) =>
        control.GetComponent<RectTransform>() is { } rect ? rect.ScreenBounds().Center : Vector2.Zero;

    // The scroll view whose content holds the control, if any.
    private static ScrollRect? ScrollViewOf(Selectable control)
    {
        for (var node = control.ScreenObject.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true, Content: { } content, Viewport: not null } scroll
                && UISystem.IsUnder(control.ScreenObject, content.ScreenObject))
            {
                return scroll;
            }
        }

        return null;
    }

    private static int ReadingOrder(Selectable a, Selectable b)
    {
        var pa = Centre(a);
        var pb = Centre(b);
        if (MathF.Abs(pa.Y - pb.Y) > RowTolerance)
        {
            return pb.Y.CompareTo(pa.Y);
        }

        return pa.X.CompareTo(pb.X);
    }

    private void Cycle(int step)
    {
        Collect();
        if (_candidates.Count == 0)
        {
            Focused = null;
            return;
        }

        SortInReadingOrder();
        var index = IsLive(Focused) ? _candidates.IndexOf(Focused!) : -1;
        index = index < 0 ? (step > 0 ? 0 : _candidates.Count - 1) : (index + step + _candidates.Count) % _candidates.Count;
        Focus(_candidates[index]);
    }

    private void Move(Vector2 direction)
    {
        Collect();
        if (!IsLive(Focused) || !_candidates.Contains(Focused!))
        {
            FocusFirst();
            return;
        }

        var from = Centre(Focused!);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            if (ReferenceEquals(candidate, Focused))
            {
                continue;
            }

            var offset = Centre(candidate) - from;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }

            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        Focus(best ?? Focused);
    }

    private void Press()
    {
        if (!IsLive(Focused) || !IsReachable(Focused!))
        {
            Collect();
            FocusFirst();
            return;
        }

        var target = Focused!.ScreenObject;
        _press.Position = Centre(Focused);
        _press.PressPosition = _press.Position;
        _press.PointerPress = target;
        _press.Dragging = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPointerClickHandler handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    handler.OnPointerClick(_press);
                }
                catch (Exception ex)
                {
                    _ui.ReportUnhandled(components[i], ex);
                }
            }
        }
    }

    private void FocusFirst()
    {
        if (_candidates.Count == 0)
        {
            Focused = null;
            IsShown = true;
            return;
        }

        SortInReadingOrder();
        Focus(_candidates[0]);
    }

    private Selectable? Nearest(Vector2 point)
    {
        Collect();
        Selectable? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            var distance = Vector2.DistanceSquared(Centre(candidate), point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }

    private void SortInReadingOrder()
    {
        // An insertion sort: the lists are short, and it needs no comparer object.
        for (var i = 1; i < _candidates.Count; i++)
        {
            var current = _candidates[i];
            var j = i - 1;
            while (j >= 0 && ReadingOrder(_candidates[j], current) > 0)
            {
                _candidates[j + 1] = _candidates[j];
                j--;
            }

            _candidates[j + 1] = current;
        }
    }

    private void Collect()
    {
        _candidates.Clear();
        foreach (var canvas in _ui.Canvases)
        {
            CollectUnder(canvas.ScreenObject);
        }
    }

    private void CollectUnder(ScreenObject node)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyPending)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable control && IsLive(control))
            {
                if (IsReachable(control))
                {
                    _candidates.Add(control);
                }

                break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectUnder(children[i]);
        }
    }

    // The pointer could press the control: at its centre, or, inside a scroll view, anywhere in the view's visible part.
    private bool IsReachable(Selectable control)
    {
        if (control.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        if (ScrollViewOf(control) is { } scroll)
        {
            var view = scroll.Viewport!.ScreenBounds();
            var bounds = rect.ScreenBounds();
            if (view.Intersect(bounds) is { Width: > 0, Height: > 0 } visible)
            {
                return HitsUnder(visible.Center, control.ScreenObject);
            }

            return HitsUnder(view.Center, scroll.ScreenObject);
        }

        return HitsUnder(rect.ScreenBounds().Center, control.ScreenObject);
    }

    private bool HitsUnder(Vector2 point, ScreenObject target)
    {
        _ui.Raycast(point, _hits);
        return _hits.Count > 0 && UISystem.IsUnder(_hits[0].ScreenObject, target);
    }

    private static bool BringIntoView(Selectable control)
    {
        if (ScrollViewOf(control) is not { } scroll || control.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var view = scroll.Viewport!.ScreenBounds();
        var bounds = rect.ScreenBounds();
        if (bounds.Y < view.Y + ScrollMargin)
        {
            scroll.ScrollBy(view.Y + ScrollMargin - bounds.Y);
            return true;
        }

        if (bounds.Y + bounds.Height > view.Y + view.Height - ScrollMargin)
        {
            scroll.ScrollBy(-(bounds.Y + bounds.Height - (view.Y + view.Height - ScrollMargin)));
            return true;
        }

        return false;
    }
}
