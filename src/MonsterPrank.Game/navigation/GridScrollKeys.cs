using MonsterPrank.Engine;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI.Events;
using MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// The desktop's scrolling of the home grid: Page Up and Page Down move it by most of a screenful, and the mouse
/// wheel scrolls it wherever the pointer is (where the grid itself is topmost it takes the wheel on its own; over a
/// control laid over it, such as the scroll-down control, or beside it, this scrolls it).
/// </summary>
public sealed class GridScrollKeys : Component
{
    private readonly List<RaycastResult> _hits = [];

    /// <summary>The part of the grid's visible height one page key moves it.</summary>
    public const float PageFraction = 0.8f;

    /// <summary>The grid's scroll view, set in the scene data.</summary>
    public ScrollRect? grid;

    /// <summary>The name of the HUD on which the keys work.</summary>
    public string gridHud = "Menu";

    /// <summary>Scrolls the grid for this frame's page keys and wheel turns.</summary>
    protected override void OnUpdate()
    {
        if (grid == null || !ScreenGate.IsUp(gridHud))
        {
            return;
        }

        var page = (grid.Viewport?.Size.Y ?? 0) * PageFraction;
        if (Input.GetKeyDown(Key.PageDown))
        {
            grid.ScrollBy(page);
        }

        if (Input.GetKeyDown(Key.PageUp))
        {
            grid.ScrollBy(-page);
        }

        var input = GameEngine.Running.Input;
        if (input.ScrollDelta != 0 && !GridTakesTheWheel(input.PointerPosition, grid))
        {
            grid.ScrollBy(-input.ScrollDelta * grid.WheelStep);
        }
    }

    private bool GridTakesTheWheel(Vector2 pointer, ScrollRect scroll)
    {
        GameEngine.Running.UI.Raycast(pointer, _hits);
        for (var node = _hits.Count > 0 ? _hits[0].ScreenObject : null; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, scroll.ScreenObject))
            {
                return true;
            }
        }

        return false;
    }
}
