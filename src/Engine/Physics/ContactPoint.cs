using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>One point where two shapes touch: the normal points from the second shape to the first.</summary>
internal struct ContactPoint
{
    public Vector3 Point;
    public Vector3 Normal;

    /// <summary>How far the first shape must move along the normal to part; negative while apart.</summary>
    public float Depth;
}
