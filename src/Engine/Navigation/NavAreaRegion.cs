using System.Numerics;

namespace SkylineWarden.Engine.Navigation;

/// <summary>A rectangle on the ground (x and z) whose walkable cells belong to an area.</summary>
public readonly record struct NavAreaRegion(Vector2 Min, Vector2 Max, int Area);
