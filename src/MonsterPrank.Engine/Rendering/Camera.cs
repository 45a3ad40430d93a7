using System.Numerics;
using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Rendering;

/// <summary>
/// An orthographic camera looking at the world from its object's position; the screen behind the UI shows what it
/// sees. One world unit is one reference unit when <see cref="OrthographicSize"/> is half the screen height.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = Screen.Height / 2;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>The first enabled camera, or none.</summary>
    public static Camera? Main => GameEngine.Current?.UI.MainCamera;

    /// <summary>World units per reference unit.</summary>
    public float UnitsPerScreenUnit => OrthographicSize * 2 / Screen.Height;

    /// <summary>Where a world point lands on the reference screen (y up).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var eye = ScreenObject.Transform.Position;
        return new Vector2(((world.X - eye.X) / UnitsPerScreenUnit) + (Screen.Width / 2), ((world.Y - eye.Y) / UnitsPerScreenUnit) + (Screen.Height / 2));
    }

    /// <summary>The world point under a point of the reference screen.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var eye = ScreenObject.Transform.Position;
        return new Vector3(((screen.X - (Screen.Width / 2)) * UnitsPerScreenUnit) + eye.X, ((screen.Y - (Screen.Height / 2)) * UnitsPerScreenUnit) + eye.Y, 0);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => ScreenObject.Engine.UI.AddCamera(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => ScreenObject.Engine.UI.RemoveCamera(this);
}
