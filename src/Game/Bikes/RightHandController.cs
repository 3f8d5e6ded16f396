using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bikes;

/// <summary>A marker on the rider's right hand; it does nothing.</summary>
public sealed class RightHandController : Behaviour
{
}
