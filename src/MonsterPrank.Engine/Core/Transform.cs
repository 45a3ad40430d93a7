using System.Numerics;

namespace MonsterPrank.Engine.Core;

/// <summary>The position, scale and rotation of a screen object relative to its parent.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    internal Transform(ScreenObject owner)
    {
        ScreenObject = owner;
    }

    /// <summary>The object this transform belongs to.</summary>
    public ScreenObject ScreenObject { get; }

    /// <summary>Position relative to the parent (world objects; UI objects use their rectangle).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetAndInvalidate(ref _localPosition, value);
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetAndInvalidate(ref _localScale, value);
    }

    /// <summary>Rotation about the view axis, in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set => SetAndInvalidate(ref _localRotation, value);
    }

    /// <summary>The position in the world: the parents' positions, scales and rotations applied.</summary>
    public Vector3 Position
    {
        get
        {
            var parent = ScreenObject.Parent?.Transform;
            if (parent is null)
            {
                return _localPosition;
            }

            var scaled = _localPosition * parent.LossyScale;
            var radians = parent.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(radians);
            var rotated = new Vector3((scaled.X * cos) - (scaled.Y * sin), (scaled.X * sin) + (scaled.Y * cos), scaled.Z);
            return parent.Position + rotated;
        }
    }

    /// <summary>The scale in the world: the parents' scales multiplied.</summary>
    public Vector3 LossyScale => ScreenObject.Parent is { } parent ? parent.Transform.LossyScale * _localScale : _localScale;

    /// <summary>The rotation in the world, in degrees.</summary>
    public float Rotation => ScreenObject.Parent is { } parent ? parent.Transform.Rotation + _localRotation : _localRotation;

    private void SetAndInvalidate<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }

        field = value;
        ScreenObject.Engine.InvalidateLayout();
    }
}
