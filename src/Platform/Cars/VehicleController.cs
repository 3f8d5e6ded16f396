using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Platform.Cars;

/// <summary>
/// Arcade handling for one car, switched on while it is driven. Four suspension rays hold the body at
/// its ride height above the ground (so kerbs pass under it); the engine pushes along the car's nose,
/// the tyres take out most of the sideways slide each step, and the steering turns it in proportion to
/// its speed, as a wheelbase would. Pitch and roll are held level, so the car cannot flip. Inputs
/// (throttle, steering, hand brake) are written by whoever drives it, once per frame.
/// </summary>
public sealed class VehicleController : Behaviour
{
    /// <summary>Top speed forward, metres per second.</summary>
    public float MaxSpeed = 26f;

    public float MaxReverseSpeed = 8f;

    /// <summary>Metres per second squared at full throttle, falling off towards top speed.</summary>
    public float Acceleration = 9f;

    /// <summary>Deceleration when the throttle works against the motion.</summary>
    public float BrakeDeceleration = 18f;

    /// <summary>Slowing with no throttle: rolling resistance and engine braking.</summary>
    public float CoastDeceleration = 2.5f;

    /// <summary>Distance between the axles; with the steering angle it sets how tight the car turns.</summary>
    public float WheelBase = 2.6f;

    /// <summary>Front wheel angle at full steering, degrees; less at speed.</summary>
    public float MaxSteerAngle = 32f;

    /// <summary>Steering angle left at top speed, as a share of the full angle.</summary>
    public float SteerAtTopSpeed = 0.35f;

    /// <summary>Share of the sideways slide the tyres take out per second; lower slides more.</summary>
    public float Grip = 9f;

    public float HandbrakeGrip = 1.5f;

    /// <summary>Height of the body's origin above the ground at rest.</summary>
    public float RideHeight = 0.45f;

    /// <summary>Spring and damper of the suspension, per second squared and per second.</summary>
    public float Spring = 90f;

    public float Damping = 14f;

    /// <summary>Half the track and half the wheelbase: where the four suspension rays start.</summary>
    public Vector2 WheelOffset = new(0.8f, 1.3f);

    /// <summary>What the wheels stand on.</summary>
    public LayerMask GroundLayers = LayerMask.Everything;

    /// <summary>-1 (full reverse or brake) to 1 (full throttle).</summary>
    public float Throttle;

    /// <summary>-1 (left) to 1 (right).</summary>
    public float Steering;

    public bool Handbrake;

    public RigidBody? Body { get; private set; }

    /// <summary>Forward speed along the nose, metres per second (negative in reverse).</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Wheels touching the ground in the last step, 0 to 4.</summary>
    public int GroundedWheels { get; private set; }

    public bool IsGrounded => GroundedWheels > 0;

    protected override void OnLoad()
    {
        Body = Get<RigidBody>();
        if (Body == null)
        {
            Log.Warning("VehicleController on '{0}' has no rigid body; it cannot drive.", Name);
            return;
        }
        Body.Constraints |= RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ;
        Body.UseGravity = true;
    }

    protected override void OnDisabled()
    {
        Throttle = 0f;
        Steering = 0f;
        Handbrake = false;
    }

    protected override void OnPhysicsStep()
    {
        var body = Body;
        if (body == null || body.IsKinematic) return;
        var dt = Time.Delta;
        if (dt <= 0f) return;
        var t = Transform;
        var rotation = t.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var velocity = body.Velocity;

        var lift = Suspension(t.Position, forward, right, velocity.Y, dt);
        velocity.Y += lift;

        var speed = Vector3.Dot(velocity, forward);
        var side = Vector3.Dot(velocity, right);
        if (GroundedWheels > 0)
        {
            speed = Drive(speed, dt);
            var grip = Handbrake ? HandbrakeGrip : Grip;
            side *= MathF.Max(0f, 1f - grip * dt);
            if (Handbrake) speed = MoveTowards(speed, 0f, BrakeDeceleration * 0.5f * dt);
        }
        ForwardSpeed = speed;
        velocity = forward * speed + right * side + new Vector3(0f, velocity.Y, 0f);
        body.Velocity = velocity;
        body.AngularVelocity = new Vector3(0f, GroundedWheels > 0 ? YawRate(speed) : body.AngularVelocity.Y * 0.98f, 0f);
    }

    /// <summary>Turn rate in radians per second for a forward speed: a bicycle model, softened at speed.</summary>
    public float YawRate(float speed)
    {
        var top = MathF.Max(MaxSpeed, 0.01f);
        var share = 1f - (1f - SteerAtTopSpeed) * MathF.Min(MathF.Abs(speed) / top, 1f);
        var angle = Math.Clamp(Steering, -1f, 1f) * MaxSteerAngle * share * (MathF.PI / 180f);
        return speed * MathF.Tan(angle) / MathF.Max(WheelBase, 0.1f);
    }

    private float Drive(float speed, float dt)
    {
        var input = Math.Clamp(Throttle, -1f, 1f);
        if (input > 0f)
        {
            if (speed < -0.1f) return MoveTowards(speed, 0f, BrakeDeceleration * input * dt);
            var room = 1f - MathF.Max(speed, 0f) / MathF.Max(MaxSpeed, 0.01f);
            return MathF.Min(speed + Acceleration * input * MathF.Max(room, 0f) * dt, MaxSpeed);
        }
        if (input < 0f)
        {
            if (speed > 0.1f) return MoveTowards(speed, 0f, BrakeDeceleration * -input * dt);
            return MathF.Max(speed + Acceleration * 0.6f * input * dt, -MaxReverseSpeed);
        }
        return MoveTowards(speed, 0f, CoastDeceleration * dt);
    }

    // Each wheel is a spring-damper; their mean lift keeps the body at its ride height.
    private float Suspension(Vector3 origin, Vector3 forward, Vector3 right, float verticalSpeed, float dt)
    {
        var reach = RideHeight + 0.6f;
        var lift = 0f;
        var grounded = 0;
        for (var i = 0; i < 4; i++)
        {
            var sx = (i & 1) == 0 ? -1f : 1f;
            var sz = (i & 2) == 0 ? -1f : 1f;
            var start = origin + right * (sx * WheelOffset.X) + forward * (sz * WheelOffset.Y) + new Vector3(0f, 0.5f, 0f);
            if (!Loop.Physics.RayCast(start, -Vector3.UnitY, reach + 0.5f, GroundLayers, false, out var hit)) continue;
            var compression = RideHeight + 0.5f - hit.Distance;
            if (compression < -0.05f) continue;
            grounded++;
            lift += (compression * Spring - verticalSpeed * Damping) * dt;
        }
        GroundedWheels = grounded;
        return grounded > 0 ? lift / 4f : 0f;
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);
}
