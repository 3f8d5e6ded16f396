namespace SkylineWarden.Engine.Physics;

/// <summary>Called for each candidate of a ray walk through the grid; returns the nearest hit distance so far.</summary>
internal interface IColliderVisitor
{
    float Visit(Collider c);
}
