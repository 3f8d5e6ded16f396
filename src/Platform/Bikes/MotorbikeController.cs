using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Platform.Bikes;

/// <summary>
/// Arcade motorbike physics: engine, brakes, steering, automatic or manual gears and a nitro boost on
/// a rigid body that stays upright and turns about its own vertical while it rides; the wheels'
/// suspensions carry it. Enabled while ridden; it reads its own keys and the follow camera's touch
/// handlers. A crashed bike is let go to fall over; once the flag clears it stands up again.
/// Derived types add their own steps through the hooks.
/// </summary>
public class MotorbikeController : Behaviour
{
    /// <summary>The speed value is this many times the body's speed in metres per second.</summary>
    public const float SpeedValuePerMetre = 2.7f;

    public float EnginePower = 120f;

    /// <summary>In speed-value units; the engine stops driving forward once the speed value reaches it.</summary>
    public float ForwardSpeedLimit = 100f;

    public float ReverseSpeedLimit = 20f;

    /// <summary>Forward acceleration in m/s² per unit of engine power at full throttle.</summary>
    public float AccelerationPerPower = 0.07f;

    public float BrakeDeceleration = 14f;
    public float HandBrakeDeceleration = 9f;
    public float CoastDeceleration = 1.2f;
    public float AirDrag = 0.004f;

    /// <summary>How fast sideways sliding is taken away, per second (less under the hand brake).</summary>
    public float Grip = 9f;
    public float HandBrakeGrip = 2.5f;

    /// <summary>Turn rate at full steer, degrees per second, reached at <see cref="FullTurnSpeed"/> and eased off above.</summary>
    public float TurnRate = 80f;
    public float FullTurnSpeed = 6f;
    public float HighSpeedTurnFalloff = 0.025f;

    /// <summary>How fast the steering value follows the input, per second.</summary>
    public float SteerResponse = 4f;

    public float MaxSteerAngle = 28f;
    public float MaxLean = 24f;

    public float IdleRpm = 800f;
    public float MaxRpm = 5200f;

    /// <summary>Top speed value of each forward gear, lowest first.</summary>
    public float[] GearTopSpeeds = { 30f, 60f, 90f, 125f, 170f };

    public float NitroAcceleration = 8f;
    public float NitroSpeedBonus = 30f;
    public float NitroDrainPerSecond = 30f;
    public float NitroRefillPerSecond = 8f;

    /// <summary>A contact faster than this (m/s, along the contact normal) raises <see cref="HardImpact"/>.</summary>
    public float CrashImpactSpeed = 11f;

    public RigidBody? Body;

    /// <summary>The bike's frame and bodywork; leans into turns.</summary>
    public Transform? MainBody;

    public MotorbikeWheel[] Wheels = Array.Empty<MotorbikeWheel>();

    public bool AutomaticGears = true;

    /// <summary>Keys drive the bike (W/S or arrows, A/D, Space hand brake, Left Shift nitro).</summary>
    public bool ReadKeyboard = true;

    // Roles the game reads and writes.
    public float Speed;
    public float Steering;
    public bool Crashed;
    public bool BothWheelsGrounded;
    public bool Reversing;
    public int CurrentGear = 1;
    public bool Neutral = true;
    public float EngineRpm;

    /// <summary>Boost input held, charge 0 to 100, and whether any boost is left.</summary>
    public bool NitroHeld;
    public float NitroCharge = 100f;
    public bool NitroAvailable = true;

    /// <summary>Forward input from touch handlers, -1..1; the keyboard wins while a key is down.</summary>
    public float TouchThrottle;
    public bool TouchHandBrake;
    public float TouchSteer;

    /// <summary>Raised once per hard contact while ridden and not crashed.</summary>
    public event Action<MotorbikeController>? HardImpact;

    public bool IsNitroBoosting { get; private set; }

    public float Throttle => _throttle;

    public bool HandBrake => _handBrake;

    private float _throttle;
    private float _steerInput;
    private bool _handBrake;
    private float _lean;
    private bool _wasCrashed;

    protected override void OnLoad()
    {
        if (!Exists(Body)) Body = Get<RigidBody>();
        EngineRpm = IdleRpm;
        HoldUpright(true);
    }

    protected override void OnEnabled()
    {
        HoldUpright(true);
    }

    protected override void OnDisabled()
    {
        _throttle = 0f;
        _steerInput = 0f;
        _handBrake = false;
        NitroHeld = false;
        TouchThrottle = 0f;
        TouchHandBrake = false;
        TouchSteer = 0f;
    }

    protected override void OnInput() => ReadControls();

    /// <summary>Copies keys and touch handlers into the inputs the physics step reads.</summary>
    protected void ReadControls()
    {
        var keyThrottle = 0f;
        var keySteer = 0f;
        var keyBrake = false;
        if (ReadKeyboard)
        {
            var input = Loop.Input;
            keyThrottle = input.GetAxis("Vertical");
            keySteer = input.GetAxis("Horizontal");
            keyBrake = input.GetKey(Key.Space);
            NitroHeld = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        }
        _throttle = keyThrottle != 0f ? keyThrottle : MathX.Clamp(TouchThrottle, -1f, 1f);
        _steerInput = keySteer != 0f ? keySteer : MathX.Clamp(TouchSteer, -1f, 1f);
        _handBrake = keyBrake || TouchHandBrake;
    }

    protected override void OnPhysicsStep()
    {
        if (!Exists(Body)) return;
        var dt = Time.Delta;
        var body = Body!;
        var grounded = 0;
        for (var i = 0; i < Wheels.Length; i++)
        {
            var c = Wheels[i].Collider;
            if (Exists(c) && c!.IsGrounded) grounded++;
        }
        BothWheelsGrounded = Wheels.Length > 0 && grounded == Wheels.Length;

        var forward = Flat(Transform.Forward);
        var velocity = body.Velocity;
        var forwardSpeed = Vector3.Dot(velocity, forward);
        Speed = velocity.Length() * SpeedValuePerMetre;
        Reversing = forwardSpeed < -0.5f;
        Steering = MathX.MoveTowards(Steering, _steerInput, SteerResponse * dt);

        UpdateGears();
        OnEngineSpeedUpdated();
        EngineRpm = MathX.Clamp(EngineRpm, 0f, MaxRpm);

        UpdateNitro(dt);
        OnNitroStep(IsNitroBoosting);

        if (Crashed != _wasCrashed)
        {
            _wasCrashed = Crashed;
            HoldUpright(!Crashed);
        }
        if (!Crashed)
        {
            Stand(body, dt);
            if (grounded > 0) Drive(body, forward, dt);
        }
        Lean(forwardSpeed, dt);
        SteerWheels();
    }

    /// <summary>Called each physics step once the engine speed is known and before it is limited.</summary>
    protected virtual void OnEngineSpeedUpdated()
    {
    }

    /// <summary>Called each physics step after the nitro state is worked out.</summary>
    protected virtual void OnNitroStep(bool boosting)
    {
    }

    /// <summary>Manual gears: up from reverse to neutral to first and on.</summary>
    public void ShiftUp()
    {
        if (AutomaticGears) return;
        if (!Neutral && CurrentGear == 0) Neutral = true;
        else if (Neutral) { Neutral = false; CurrentGear = 1; }
        else CurrentGear = Math.Min(CurrentGear + 1, GearTopSpeeds.Length);
    }

    public void ShiftDown()
    {
        if (AutomaticGears) return;
        if (Neutral) { Neutral = false; CurrentGear = 0; }
        else if (CurrentGear == 1) { Neutral = true; CurrentGear = 0; }
        else if (CurrentGear > 1) CurrentGear--;
    }

    private void UpdateGears()
    {
        if (AutomaticGears)
        {
            if (Reversing || (_throttle < 0f && Speed < 3f)) CurrentGear = 0;
            else
            {
                var g = 1;
                while (g < GearTopSpeeds.Length && Speed > GearTopSpeeds[g - 1]) g++;
                CurrentGear = g;
            }
            Neutral = Speed < 1f && _throttle == 0f;
        }
        var top = CurrentGear >= 1 ? GearTopSpeeds[Math.Min(CurrentGear, GearTopSpeeds.Length) - 1] : ReverseSpeedLimit;
        var bottom = CurrentGear >= 2 ? GearTopSpeeds[CurrentGear - 2] * 0.6f : 0f;
        var load = Neutral ? MathF.Abs(_throttle) : MathX.InverseLerp(bottom, top, Speed);
        EngineRpm = IdleRpm + (MaxRpm - IdleRpm) * load;
    }

    private void UpdateNitro(float dt)
    {
        IsNitroBoosting = NitroHeld && CurrentGear >= 2 && Speed > 40f && NitroAvailable && !Crashed;
        NitroCharge = IsNitroBoosting
            ? MathF.Max(0f, NitroCharge - NitroDrainPerSecond * dt)
            : MathF.Min(100f, NitroCharge + NitroRefillPerSecond * dt);
        if (NitroCharge <= 0f) NitroAvailable = false;
        else if (NitroCharge >= 20f) NitroAvailable = true;
    }

    private void Drive(RigidBody body, Vector3 forward, float dt)
    {
        // Read afresh: the hooks may have changed the velocity earlier in this step.
        var v = body.Velocity;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var along = Vector3.Dot(v, forward);
        var side = Vector3.Dot(v, right);
        var driving = !Neutral || AutomaticGears;
        if (_throttle > 0f)
        {
            if (along < -0.5f) along = MathX.MoveTowards(along, 0f, BrakeDeceleration * _throttle * dt);
            else if (driving && CurrentGear >= 1)
            {
                var limit = ForwardSpeedLimit + (IsNitroBoosting ? NitroSpeedBonus : 0f);
                if (Speed < limit) along += (EnginePower * AccelerationPerPower * _throttle + (IsNitroBoosting ? NitroAcceleration : 0f)) * dt;
            }
        }
        else if (_throttle < 0f)
        {
            if (along > 0.5f) along = MathX.MoveTowards(along, 0f, BrakeDeceleration * -_throttle * dt);
            else if (driving && CurrentGear == 0 && Speed < ReverseSpeedLimit) along += EnginePower * AccelerationPerPower * 0.5f * _throttle * dt;
        }
        else along = MathX.MoveTowards(along, 0f, CoastDeceleration * dt);
        if (_handBrake) along = MathX.MoveTowards(along, 0f, HandBrakeDeceleration * dt);
        along -= along * MathF.Abs(along) * AirDrag * dt;
        side *= MathF.Exp(-(_handBrake ? HandBrakeGrip : Grip) * dt);
        body.Velocity = forward * along + right * side + new Vector3(0f, v.Y, 0f);

        // Turning follows the wheels: none at rest, full at walking pace, easing off as speed builds.
        var pace = MathX.Clamp01(MathF.Abs(along) / FullTurnSpeed) / (1f + MathF.Abs(along) * HighSpeedTurnFalloff);
        var yaw = Steering * TurnRate * pace * MathF.Sign(along) * (MathF.PI / 180f);
        body.AngularVelocity = new Vector3(0f, yaw, 0f);
    }

    private void Stand(RigidBody body, float dt)
    {
        var up = Transform.Up;
        if (up.Y > 0.9999f) return;
        var yaw = Transform.EulerAngles.Y;
        body.MoveRotation(MathX.RotateTowards(Transform.Rotation, MathX.Euler(0f, yaw, 0f), 120f * dt));
    }

    private void Lean(float forwardSpeed, float dt)
    {
        if (!Exists(MainBody?.Object)) return;
        var target = Crashed ? 0f : -Steering * MaxLean * MathX.Clamp01(MathF.Abs(forwardSpeed) / 12f);
        _lean = MathX.MoveTowards(_lean, target, 60f * dt);
        MainBody!.LocalRotation = MathX.Euler(0f, 0f, _lean);
    }

    private void SteerWheels()
    {
        if (Wheels.Length == 0) return;
        var front = Wheels[0].Collider;
        if (Exists(front)) front!.SteerAngle = Steering * MaxSteerAngle;
    }

    private void HoldUpright(bool upright)
    {
        if (!Exists(Body)) return;
        Body!.Constraints = upright ? RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ : RigidBodyConstraints.None;
        if (!upright && !Body.IsKinematic) Body.AddTorque(Transform.Forward * (Steering >= 0f ? -3f : 3f), ForceMode.VelocityChange);
    }

    protected override void OnCollided(Collision collision)
    {
        if (Crashed || HardImpact == null) return;
        var impact = MathF.Abs(Vector3.Dot(collision.RelativeVelocity, collision.Normal));
        if (impact > CrashImpactSpeed) HardImpact(this);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var len = v.Length();
        return len > 1e-5f ? v / len : Vector3.UnitZ;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(Speed);
        hasher.Add(Steering);
        hasher.Add(Crashed);
        hasher.Add(CurrentGear);
        hasher.Add(EngineRpm);
        hasher.Add(NitroCharge);
        hasher.Add(EnginePower);
        hasher.Add(ForwardSpeedLimit);
    }
}
