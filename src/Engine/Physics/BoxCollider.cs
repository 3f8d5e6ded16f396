using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>A box that turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size along the object's own axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(Transform t)
    {
        var half = Vector3.Abs(_size * t.LossyScale) * 0.5f;
        half = new Vector3(NonNegative(half.X), NonNegative(half.Y), NonNegative(half.Z));
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, half);
    }
}
