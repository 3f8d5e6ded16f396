using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Vehicles;

/// <summary>
/// The simple car of the game's own: while someone sits in it, every physics step moves its rigid
/// body along its nose by the "Vertical" axis and turns it by the "Horizontal" axis. Its seat, exit
/// point and driving controls are scene data for <see cref="PlayerInteraction"/>.
/// </summary>
public sealed class CarController : Behaviour
{
    public float speed = 20f;
    public float turnSpeed = 80f;
    public bool isDriving;
    public ParticleEffect? CarParticle;
    public Transform? carSeat;
    public SceneObject? carControllersUI;
    public Transform? exitPoint;
    public RigidBody? rb;

    private float _vertical;
    private float _horizontal;

    protected override void OnLoad()
    {
        rb = Get<RigidBody>();
        if (rb == null) return;
        rb.UseGravity = true;
        rb.CollisionDetection = CollisionDetectionMode.Continuous;
    }

    public void SetDriving(bool state) => isDriving = state;

    protected override void OnInput()
    {
        _vertical = Loop.Input.GetAxis("Vertical");
        _horizontal = Loop.Input.GetAxis("Horizontal");
    }

    protected override void OnPhysicsStep()
    {
        if (!isDriving || rb == null) return;
        var dt = Time.Delta;
        var t = Transform;
        rb.MovePosition(t.Position + t.Forward * (_vertical * speed * dt));
        rb.MoveRotation(t.Rotation * MathX.Euler(0f, _horizontal * turnSpeed * dt, 0f));
    }
}
