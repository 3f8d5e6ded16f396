/*
 * Pairs a scene's name with its build index, compared by value.
 */
namespace SkylineWarden.Engine.Core;

public readonly record struct SceneInfo(string Name, int BuildIndex);
