using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Bikes;

/// <summary>The speed pickup's trigger: a ridden bike passing through it gets the pickup's boost.</summary>
public sealed class SpeedPickupTrigger : Behaviour
{
    public pickupbikespeeduo? Pickup;

    protected override void OnTriggerEntered(Collider other)
    {
        var body = other.AttachedRigidBody;
        var bike = body != null ? body.Object.Get<BikeController>() : null;
        if (bike == null || !bike.Enabled || !Exists(Pickup)) return;
        Pickup!.bikeControl = bike;
        Pickup.setspeedtogo();
    }
}
