using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Bikes;

/// <summary>Spins two wheel models of a bike by the speed of its rigid body: 2 degrees per physics step for each metre per second.</summary>
public sealed class Wheel_Rotation : Behaviour
{
    public RigidBody? rb;
    public Transform?[] wheels = Array.Empty<Transform?>();
    public Vector3 vel;

    protected override void OnStart() => rb = Get<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (!Exists(rb)) return;
        vel = rb!.Velocity;
        var s = vel.Length();
        if (!(s > 0f)) return;
        for (var i = 0; i < 2 && i < wheels.Length; i++)
        {
            var wheel = wheels[i];
            if (Exists(wheel)) wheel.Rotate(Vector3.UnitY, 2f * s, Space.Self);
        }
    }
}
