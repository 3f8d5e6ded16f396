using System.Numerics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Navigation;

/// <summary>
/// How a walkable surface is baked: the ground rectangle it covers (x and z), the size of its cells,
/// which layers carry walkable ground and which block, and the size of the agents it is for.
/// </summary>
public sealed class NavBakeSettings
{
    public Vector2 Min = new(-50f, -50f);
    public Vector2 Max = new(50f, 50f);
    public float CellSize = 0.5f;

    /// <summary>Colliders whose tops are ground to walk on.</summary>
    public LayerMask WalkableLayers = LayerMask.Everything;

    /// <summary>Colliders that block: walls, buildings, props.</summary>
    public LayerMask ObstacleLayers = LayerMask.Nothing;

    /// <summary>Obstacles are widened by this much, so an agent's body keeps clear of them.</summary>
    public float AgentRadius = 0.35f;

    /// <summary>An obstacle lower than the feet plus this can be stepped over; ground steps up to this connect.</summary>
    public float StepHeight = 0.35f;

    /// <summary>An obstacle higher than the feet plus this is overhead and blocks nothing.</summary>
    public float AgentHeight = 1.8f;

    /// <summary>Ground tops above this are not walked on (roofs, high ledges).</summary>
    public float MaxGroundHeight = 2f;

    /// <summary>Rectangles whose cells get an area other than <see cref="NavAreas.Walkable"/>; later ones win.</summary>
    public List<NavAreaRegion> Areas = new();
}
