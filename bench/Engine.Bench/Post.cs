using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Engine.Bench;

/// <summary>A static box's behaviour: it only listens for the triggers passing through.</summary>
public sealed class Post : Behaviour
{
    public int Visits;

    protected override void OnTriggerEntered(Collider other) => Visits++;
}
