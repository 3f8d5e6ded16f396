using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>A capsule along the object's own Y axis: a cylinder with half balls at both ends.</summary>
public sealed class CapsuleCollider : CapsuleShapedCollider
{
    private protected override Vector3 HalfAxis(Transform t, float half) => t.Up * half;
}
