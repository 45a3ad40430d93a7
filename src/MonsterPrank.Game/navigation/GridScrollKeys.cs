using MonsterPrank.Engine;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI.Widgets;

/// <summary>
/// The desktop's scrolling of the home grid: Page Up and Page Down move it by most of a screenful, and the mouse
/// wheel scrolls it wherever the pointer is (over the grid itself the grid takes the wheel on its own).
/// </summary>
public sealed class GridScrollKeys : Component
{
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

        var input = GameEngine.Current?.Input;
        if (input is { ScrollDelta: not 0 } && grid.Viewport is { } viewport && !viewport.Contains(input.PointerPosition))
        {
            grid.ScrollBy(-input.ScrollDelta * grid.WheelStep);
        }
    }
}
