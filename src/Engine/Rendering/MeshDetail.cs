namespace SkylineWarden.Engine.Rendering;

/// <summary>How finely a round primitive is cut into triangles; the desktop picks by size on screen.</summary>
public enum MeshDetail
{
    High,
    Medium,
    Low,
    Tiny,

    /// <summary>A few pixels across: the sphere is an octahedron, the others have four sides.</summary>
    Speck,
}
