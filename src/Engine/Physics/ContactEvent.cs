using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>A call to make once this step's pairs are known.</summary>
internal struct ContactEvent
{
    public ContactEventKind Kind;
    public Collider A;
    public Collider B;
    public int IdA;
    public int IdB;
    public int Pair;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
}
