namespace SkylineWarden.Engine.Rendering;

/// <summary>
/// Built-in shapes, each centred on its object's origin with Y up: a box of 1 x 1 x 1; a sphere of
/// diameter 1; a capsule and a cylinder 2 high and 1 across; a cone 1 high and 1 across with its tip
/// up; a plane of 10 x 10 facing up.
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Plane,
}
