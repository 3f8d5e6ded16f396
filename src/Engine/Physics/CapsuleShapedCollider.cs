using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>
/// What the capsule collider and the character controller share: a radius, a full height with the
/// half balls included, and the capsule those make around <see cref="Collider.Center"/>. Each says
/// which way its axis runs.
/// </summary>
public abstract class CapsuleShapedCollider : Collider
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

    /// <summary>From the centre to the middle of one half ball, <paramref name="half"/> metres long.</summary>
    private protected abstract Vector3 HalfAxis(Transform t, float half);

    internal sealed override WorldShape ComputeShape(Transform t)
    {
        var scale = t.LossyScale;
        var r = NonNegative(_radius) * MaxAbs(scale.X, scale.Z);
        var half = MathF.Max(0f, NonNegative(_height) * MathF.Abs(scale.Y) * 0.5f - r);
        var center = t.TransformPoint(Center);
        var axis = HalfAxis(t, half);
        return WorldShape.Capsule(center - axis, center + axis, r);
    }
}
