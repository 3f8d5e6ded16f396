using System.Numerics;

namespace SkylineWarden.Engine.Effects;

/// <summary>One live particle, in world space. The renderer reads these; only the effect writes them.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public Vector4 Colour;
    public float Size;
}
