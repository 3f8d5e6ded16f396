/*
 * Builds a world-space sphere from the object's transform; the radius is stored as given, and each
 * assignment calls MarkShapeChanged, even when the value is the same.
 */
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>A ball; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(Transform t) =>
        WorldShape.Sphere(t.TransformPoint(Center), NonNegative(_radius) * MaxAbs(t.LossyScale));
}
