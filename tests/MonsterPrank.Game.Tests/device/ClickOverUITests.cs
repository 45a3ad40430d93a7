/*
 * Checks that Util.ClickOverUI counts a graphic only if it is under the pointer and its object is
 * on the UI layer. The cases build a canvas with one image and move the pointer through the input
 * queue.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Device;

public sealed class ClickOverUITests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(150, 150, "UI", true)]
    [InlineData(500, 500, "UI", false)]
    [InlineData(150, 150, "Default", false)]
    public void Only_a_graphic_on_the_UI_layer_under_the_pointer_counts(float x, float y, string layer, bool expected)
    {
        var canvas = new ScreenObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var button = new ScreenObject("Button", canvas) { Layer = layer };
        // The image covers (150, 150) but not (500, 500), so the second case misses by position
        // and the third only by layer.
        button.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        button.AddComponent<Image>();
        _host.Engine.Input.Queue(new InputEvent(InputEventKind.PointerMove, new Vector2(x, y)));
        // The queued move takes effect when a frame runs; asked earlier, the pointer would still
        // be elsewhere.
        _host.RunFrames(1);

        Assert.Equal(expected, Util.ClickOverUI());
    }
}
