using System.Numerics;

namespace SkylineWarden.Engine.Physics;

/// <summary>Two colliders found touching; kept while they go on touching.</summary>
internal struct ContactPair
{
    public Collider A;
    public Collider B;
    public int IdA;
    public int IdB;
    public long Key;
    public int Seen;
    public bool Trigger;
    public bool Fresh;
    public bool Entered;
    public Vector3 Point;
    public Vector3 Normal;
}
