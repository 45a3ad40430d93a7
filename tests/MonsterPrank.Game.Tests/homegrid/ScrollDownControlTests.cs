/*
 * Checks in the running app that the floating scroll-down control neither hides a monster's name
 * nor blocks the mouse wheel. The test first steps the grid through several positions and compares
 * rectangles, then returns to the top and sends wheel input at the control's centre.
 */
using System.Numerics;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Game.Tests.HomeGrid;

public sealed class ScrollDownControlTests
{
    [Fact]
    public void The_scroll_down_control_covers_no_cards_name_and_the_wheel_over_it_scrolls_the_grid()
    {
        using var grid = HomeGridApp.LaterRun();
        var control = grid.Find("Canvas/Menu/Scroll Down Button");
        var centre = HomeGridApp.Centre(control);
        var half = HomeGridApp.Size(control) / 2;
        var measurer = grid.App.Host.Engine.UI.TextMeasurer;
        var scroll = grid.Find("Canvas/Menu/Scroll View").GetComponent<ScrollRect>()!;

        // Wherever the grid stands, no card's name (the text itself, centred in its box) reaches under the control.
        for (var step = 0; step < 6; step++)
        {
            foreach (var card in grid.Holder.monsterButtons)
            {
                var name = card.monsterName!;
                var nameCentre = HomeGridApp.Centre(name.ScreenObject);
                var nameHalf = new Vector2(measurer.Measure(name.Content, name.Font!, name.FontSize) / 2, name.FontSize / 2);
                // The gap on each axis is the distance between centres less both half sizes:
                // centres 300 apart with halves of 100 and 80 leave 120. Two boxes overlap only if
                // neither axis has a gap.
                var apart = Vector2.Abs(nameCentre - centre) - (nameHalf + half);
                Assert.True(apart.X > 0 || apart.Y > 0, $"The scroll-down control covers the name {name.Content}.");
            }

            scroll.ScrollBy(137);
            grid.App.Host.RunFrames(1);
        }

        // Back to the top, where 1 is the highest position, so there is room to move down.
        scroll.VerticalNormalizedPosition = 1;
        grid.App.Host.RunFrames(1);
        var before = scroll.VerticalNormalizedPosition;
        // Places the pointer over the control before the wheel turns.
        grid.App.Host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerMove, centre));
        grid.App.Host.Engine.Input.Queue(new InputEvent(InputEventKind.Scroll, centre, Scroll: -2));
        grid.App.Host.RunFrames(2);

        Assert.True(scroll.VerticalNormalizedPosition < before, "The wheel over the scroll-down control did not move the grid.");
    }
}
