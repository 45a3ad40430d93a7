using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Game.Tests.Frame;

public sealed class RendererExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A laid-out rectangle with its lower-left corner at (x, y) on the screen, and a camera whose view matches the screen when not shifted.</summary>
    private (RectTransform Rect, Camera Camera) Scene(float x, float y, float width, float height, float cameraShiftX)
    {
        var canvas = new ScreenObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var rect = new ScreenObject("Ad", canvas).AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        var eye = new ScreenObject("Main Camera");
        eye.Transform.LocalPosition = new Vector3((Screen.Width / 2) + cameraShiftX, Screen.Height / 2, -10);
        var camera = eye.AddComponent<Camera>();
        _host.RunFrames(1);
        return (rect, camera);
    }

    [Theory]
    [InlineData(100, 100, 200, 200, 0, 4)]
    [InlineData(980, 100, 200, 200, 0, 2)]     // straddles the right edge
    [InlineData(0, 0, 200, 200, 0, 4)]         // left and bottom edges exactly on 0: inside
    [InlineData(880, 1720, 200, 200, 0, 1)]    // right and top edges exactly on the width and height: outside
    [InlineData(-300, 100, 200, 200, 0, 0)]    // wholly off to the left
    [InlineData(100, 100, 200, 200, 1080, 0)]  // on the canvas, but the camera looks a screen further right
    [InlineData(-1000, 100, 200, 200, -1080, 4)]
    public void Corners_count_when_the_camera_projects_them_onto_the_screen(float x, float y, float width, float height, float cameraShiftX, int expected)
    {
        var (rect, camera) = Scene(x, y, width, height, cameraShiftX);

        Assert.Equal(expected, rect.CountCornersVisibleFrom(camera));
        Assert.Equal(expected > 0, rect.IsVisibleFrom(camera));
        Assert.Equal(expected == 4, rect.IsFullyVisibleFrom(camera));
    }
}
