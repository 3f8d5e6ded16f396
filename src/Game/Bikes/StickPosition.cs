using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bikes;

/// <summary>A marker where the stick is held; it does nothing.</summary>
public sealed class StickPosition : Behaviour
{
}
