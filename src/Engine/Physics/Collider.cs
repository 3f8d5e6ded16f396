using SkylineWarden.Engine.Core;

namespace SkylineWarden.Engine.Physics;

/// <summary>A shape that collides or, as a trigger, only reports overlaps. (Placeholder.)</summary>
public abstract class Collider : Component
{
}
