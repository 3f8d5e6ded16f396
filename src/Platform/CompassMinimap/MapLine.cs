using System.Numerics;

namespace SkylineWarden.Platform.CompassMinimap;

/// <summary>A straight line on the minimap from <see cref="From"/> to <see cref="To"/> (world x and z), <see cref="Width"/> metres wide.</summary>
public readonly record struct MapLine(Vector2 From, Vector2 To, float Width);
