namespace SkylineWarden.Engine.Physics;

/// <summary>
/// How hard a body tries not to pass through thin things. Every body already looks ahead by its
/// step's motion, so both modes behave alike; the setting is kept for callers that ask for it.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
