/*
 * Selects the parser and setter a RemoteKey uses for its text.
 */
namespace SkylineWarden.Game.Ads;

public enum RemoteValueType
{
    Bool,
    Int,
    Float,
}
