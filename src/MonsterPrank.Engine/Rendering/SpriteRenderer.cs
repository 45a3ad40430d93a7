using System.Numerics;

namespace MonsterPrank.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world, centred on its object: one world unit per sprite pixel, times the object's scale,
/// turned by its rotation, seen through the camera.
/// </summary>
public sealed class SpriteRenderer : WorldRenderer
{
    /// <summary>The picture; none draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc />
    protected internal override void Draw(DrawList list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(camera);
        if (Sprite is not { } sprite)
        {
            return;
        }

        var transform = ScreenObject.Transform;
        var scale = transform.LossyScale;
        var half = new Vector2(sprite.Width * scale.X / 2, sprite.Height * scale.Y / 2);
        var left = FlipX ? half.X : -half.X;
        var centre = transform.Position;
        var (sin, cos) = MathF.SinCos(transform.Rotation * MathF.PI / 180f);
        list.AddQuad(
            sprite.Texture,
            new Rect(0, 0, 1, 1),
            Corner(camera, centre, sin, cos, left, -half.Y),
            Corner(camera, centre, sin, cos, left, half.Y),
            Corner(camera, centre, sin, cos, -left, half.Y),
            Corner(camera, centre, sin, cos, -left, -half.Y),
            Color);
    }

    private static Vector2 Corner(Camera camera, Vector3 centre, float sin, float cos, float x, float y) =>
        camera.WorldToScreenPoint(new Vector3(centre.X + (x * cos) - (y * sin), centre.Y + (x * sin) + (y * cos), centre.Z));
}
