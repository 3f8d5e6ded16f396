/*
 * Tags a Wait; only Seconds and RealSeconds carry a caller's duration.
 */
namespace SkylineWarden.Engine.Routines;

public enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    PhysicsStep,
}
