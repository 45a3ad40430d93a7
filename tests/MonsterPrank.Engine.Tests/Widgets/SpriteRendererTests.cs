/*
 * Checks where a sprite's quad lands on the screen given its parent's transform, its own
 * transform, a flip and the camera. The test builds a camera, a scaled holder and a rotated,
 * scaled child with a sprite, runs one frame, and compares the single quad in the draw list with
 * the expected corners.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.Tests.Widgets;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A 64 × 32 sprite at world (200, 150) scaled (2, 3) is 128 × 96 world units; the camera looks from (100, 50).
    [Theory]
    [InlineData(false, 0f, 960f, 576f, 1012f, 704f, 1108f)]
    [InlineData(true, 0f, 960f, 704f, 1012f, 576f, 1108f)]
    [InlineData(false, 90f, 960f, 688f, 996f, 592f, 1124f)]
    [InlineData(false, 0f, 1920f, 558f, 986f, 622f, 1034f)]
    public void The_quad_covers_the_scaled_sprite_where_the_camera_sees_it(
        bool flipX, float rotation, float orthographicSize, float lowerLeftX, float lowerLeftY, float upperRightX, float upperRightY)
    {
        var eye = new ScreenObject("Camera");
        eye.Transform.LocalPosition = new Vector3(100, 50, 0);
        // This is half the visible height: 960 shows one unit per pixel on the 1920-high screen,
        // and 1920 halves the offset and size.
        eye.AddComponent<Camera>().OrthographicSize = orthographicSize;

        var holder = new ScreenObject("Holder");
        holder.Transform.LocalPosition = new Vector3(150, 100, 0);
        holder.Transform.LocalScale = new Vector3(2, 1, 1);
        var monster = new ScreenObject("Monster", holder);
        // The holder's scale applies to this offset: 150 + 2 × 25 = 200 and 100 + 50 = 150.
        monster.Transform.LocalPosition = new Vector3(25, 50, 0);
        monster.Transform.LocalScale = new Vector3(1, 3, 1);
        // At 90 degrees the 128 × 96 size is turned as a whole: the corner at (-64, -48) goes to
        // (48, -64), giving (688, 996) around the centre (640, 1060).
        monster.Transform.LocalRotation = rotation;
        var renderer = monster.AddComponent<SpriteRenderer>();
        var texture = new Texture("monster", 64, 32, new byte[64 * 32 * 4]);
        renderer.Sprite = new Sprite(texture);
        renderer.Color = new Color(1, 0.5f, 0.5f);
        renderer.FlipX = flipX;
        _host.RunFrames(1);

        var quad = Assert.Single(_host.Engine.UI.DrawList.Commands.ToArray(), c => c.Kind == DrawKind.Quad);
        var near = new Vector2Comparer(0.01f);
        Assert.Same(texture, quad.Texture);
        // The source stays the full texture when flipped, because the flip swaps the quad's left
        // and right corners.
        Assert.Equal(new Rect(0, 0, 1, 1), quad.Source);
        Assert.Equal(new Vector2(lowerLeftX, lowerLeftY), quad.BottomLeft, near);
        Assert.Equal(new Vector2(upperRightX, upperRightY), quad.TopRight, near);
        Assert.Equal(quad.BottomLeft + quad.TopRight, quad.TopLeft + quad.BottomRight, near);
        Assert.Equal(new Color(1, 0.5f, 0.5f), quad.Color);
    }
}
