namespace SkylineWarden.Engine.Physics;

/// <summary>A contact between two solid colliders. (Placeholder.)</summary>
public sealed class Collision
{
}
