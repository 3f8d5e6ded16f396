/*
 * Lets a caller choose between world space and own space.
 */
namespace SkylineWarden.Engine.Core;

public enum Space
{
    World,
    Self,
}
