/*
 * Drives OnScrollDown on a headless host and checks the path of the content, halfway and at the
 * end. The cells are 400 wide and 300 high, so the expected 800 is twice the width, and the
 * fractional start of 37.25 would expose rounding.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Tweens;
using MonsterPrank.Engine.UI;
using MonsterPrank.Engine.UI.Widgets;

namespace MonsterPrank.Game.Tests.Widgets;

public sealed class ButtonScrollTests : IDisposable
{
    private readonly WidgetHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void OnScrollDown_with_400_wide_cells_moves_the_content_up_by_800_in_0_45_s_on_an_in_out_quad_without_rounding()
    {
        var content = UIObjects.Create("Content", _ui.Canvas);
        content.AnchoredPosition = new Vector2(12, 37.25f);
        var grid = content.ScreenObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(400, 300);
        var scroll = new ScreenObject("Scroll Down").AddComponent<ButtonScroll>();
        scroll.content = content;
        scroll.layoutGroup = grid;

        scroll.OnScrollDown();
        _ui.Seconds(0.25);
        // Five steps of 50 ms give 0.25 / 0.45 = 0.556; the curve yields about 0.605, so Y is near
        // 521.2.
        Assert.Equal(37.25f + (800 * EaseFunctions.Evaluate(Ease.InOutQuad, 0.25f / 0.45f)), content.AnchoredPosition.Y, 0.01f);
        _ui.Seconds(0.2);

        Assert.Equal(new Vector2(12, 837.25f), content.AnchoredPosition);
    }
}
