using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>A capsule along the object's own Y axis: a cylinder with half balls at both ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Full height, end to end, the half balls included; never less than twice the radius.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(Transform t)
    {
        var scale = t.LossyScale;
        var r = NonNegative(_radius) * MaxAbs(scale.X, scale.Z);
        var half = MathF.Max(0f, NonNegative(_height) * MathF.Abs(scale.Y) * 0.5f - r);
        var center = t.TransformPoint(Center);
        var axis = t.Up * half;
        return WorldShape.Capsule(center - axis, center + axis, r);
    }
}
