/*
 * Tells which callback a queued ContactEvent stands for, in one byte.
 */
namespace SkylineWarden.Engine.Physics;

internal enum ContactEventKind : byte
{
    Enter,
    Stay,
    Exit,
    Collide,
}
