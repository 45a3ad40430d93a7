/*
 * Boots the app into its ads lab and compares the centres of the request buttons with a fixed
 * grid. Columns are 355 apart and rows 110 apart, with y falling from the top row down.
 */
using System.Numerics;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Support;

namespace MonsterPrank.Game.Tests.Sandbox;

public sealed class AdsSandboxTests
{
    [Fact]
    public void The_request_buttons_stand_in_rows_of_three_from_the_top_left()
    {
        using var lab = AppHarness.Boot(new AppOptions { Sandbox = "ads" });
        lab.Host.RunFrames(2);
        var buttons = (lab.Host.Engine.Scenes.Active?.Find("Canvas") ?? throw new InvalidOperationException("The lab has no canvas."))
            .GetComponentsInChildren<Button>(includeInactive: false)
            .ToDictionary(b => b.ScreenObject.Name, b => SandboxHost.Centre(b.ScreenObject));

        (string Caption, float X, float Y)[] expected =
        [
            ("Show banner", 185, 1690), ("Hide banner", 540, 1690), ("Interstitial", 895, 1690),
            ("Rewarded video", 185, 1580), ("App-open ad", 540, 1580), ("Network off/on", 895, 1580),
            ("Card: TryShow", 185, 1470), ("Large: TryShow", 540, 1470), ("Play event", 895, 1470),
            ("First run", 185, 1360),
        ];
        // Only the listed captions are looked up: a missing one fails, an additional button does
        // not.
        Assert.All(expected, e => Assert.Equal(new Vector2(e.X, e.Y), buttons[e.Caption]));
    }
}
