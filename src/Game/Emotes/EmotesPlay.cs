using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Emotes;

/// <summary>The hero's emote panel and emotes.</summary>
public sealed class EmotesPlay : Behaviour
{
}
