namespace SkylineWarden.Engine.Core;

/// <summary>Adds state the engine cannot see (the game's process-wide values) to a state hash.</summary>
public delegate void StateHashPart(ref StateHasher hasher);
