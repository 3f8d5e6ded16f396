using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Emotes;

/// <summary>An empty behaviour the game carries on its interface; it has no fields and does nothing.</summary>
public sealed class InGameUIManager : Behaviour
{
}
