using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Flow;

/// <summary>A component with nothing to do when its object is created; kept so scenes can carry it.</summary>
public sealed class SetDataOnGameOpen : Behaviour
{
}
