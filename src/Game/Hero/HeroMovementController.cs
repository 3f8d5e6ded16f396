using System.Collections;
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Hero;

/// <summary>
/// The hero on foot: once per physics step, jump and gravity, the ground check and the move along the
/// camera-relative input with eased speed and smoothed turning (or the flying move at 1.2 times the
/// speed with no vertical part); step and landing sounds from clip events; and the death routine.
/// What the hero is doing (walking, flying, seated, dead...) is one mode at a time in <see cref="Modes"/>;
/// the fields <see cref="isFlying"/> and <see cref="_isDead"/> and the enabled flags follow it.
/// </summary>
public sealed class HeroMovementController : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private const float SpeedOffset = 0.1f;
    private const float FlySpeedFactor = 1.2f;
    private const float FlyBlendRate = 3f;
    private const float DeathPanelDelay = 2f;

    public float MoveSpeed = 2f;
    public float FlyMoveSpeed;
    public Animator? _anim;
    public float SprintSpeed = 5.335f;
    public float RotationSmoothTime = 0.12f;
    public float SpeedChangeRate = 10f;
    public AudioClip? LandingAudioClip;
    public AudioClip? JumpAudioClip;
    public AudioClip? DieAudioClip;
    public AudioSource? _audioSource;
    public AudioClip[] FootstepAudioClips = Array.Empty<AudioClip>();
    public float FootstepAudioVolume = 0.5f;
    public float JumpHeight = 1.2f;
    public float Gravity = -15f;
    public float JumpTimeout = 0.5f;
    public float FallTimeout = 0.15f;
    public bool Grounded = true;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public LayerMask GroundLayers;
    public Transform? respawnPoint;
    public float respawnDelay = 3f;
    public ParticleEffect? deadParticleSystem;
    public Transform? playerParentPoint;
    public SceneObject? playerModel;
    public SceneObject? RespawnPanel;
    public bool _isDead;
    public bool isFlying;
    public bool isFire;
    public bool isCameraRotate;
    public float _verticalVelocity;

    private float _speed;
    private float _animationBlend;
    private float _animFLyBlendSpeed;
    private float _targetRotation;
    private float _rotationVelocity;
    private float _terminalVelocity = 53f;
    private float _jumpTimeoutDelta;
    private float _fallTimeoutDelta;
    private int _animIDSpeed;
    private int _animIDGrounded;
    private int _animIDJump;
    private int _animIDFreeFall;
    private int _animIDMotionSpeed;
    private CharacterController? _controller;
    private PlayerInputHandler? _input;
    private SceneObject? _mainCamera;
    private bool _hasAnimator;
    private bool _reportedNoCamera;

    public HeroMovementController()
    {
        Modes = new HeroModes(this);
    }

    /// <summary>The hero's one current mode; flying, seats, emotes, death and vehicles enter theirs here.</summary>
    public HeroModes Modes { get; }

    /// <summary>The horizontal speed of the current move (eased, rounded to thousandths on easing steps).</summary>
    public float CurrentSpeed => _speed;

    /// <summary>The value sent to the animator as "Speed".</summary>
    public float AnimationBlend => _animationBlend;

    /// <summary>The value sent to the animator as "FlySpeed".</summary>
    public float FlyBlend => _animFLyBlendSpeed;

    /// <summary>The yaw in degrees along which the hero moves.</summary>
    public float TargetRotation => _targetRotation;

    public float JumpTimeoutDelta => _jumpTimeoutDelta;

    public float FallTimeoutDelta => _fallTimeoutDelta;

    /// <summary>The object whose yaw the input is relative to; found by tag, again and again while there is none.</summary>
    public SceneObject? MainCamera => _mainCamera;

    protected override void OnLoad()
    {
        if (!Exists(_mainCamera)) _mainCamera = Scene.FindWithTag(MainCameraTag);
    }

    protected override void OnStart()
    {
        _anim = Get<Animator>();
        _hasAnimator = _anim != null;
        _controller = Get<CharacterController>();
        _input = Get<PlayerInputHandler>();
        _animIDSpeed = Animator.StringToHash("Speed");
        _animIDGrounded = Animator.StringToHash("Grounded");
        _animIDJump = Animator.StringToHash("Jump");
        _animIDFreeFall = Animator.StringToHash("FreeFall");
        _animIDMotionSpeed = Animator.StringToHash("MotionSpeed");
        _jumpTimeoutDelta = JumpTimeout;
        _fallTimeoutDelta = FallTimeout;
        // A camera built after the hero was not active yet at its load.
        if (!Exists(_mainCamera)) _mainCamera = Scene.FindWithTag(MainCameraTag);
        if (_controller == null) Log.Warning("'{0}' has no character controller; the hero cannot move.", Name);
        if (_input == null) Log.Warning("'{0}' has no input handler; the hero stands still.", Name);
    }

    protected override void OnPhysicsStep()
    {
        if (_isDead) return;
        var dt = Time.PhysicsDelta;
        JumpAndGravity(dt);
        GroundedCheck();
        FollowModes();
        Move(dt);
    }

    /// <summary>The modes that end by themselves: a descent on reaching ground, an emote on any move or jump.</summary>
    private void FollowModes()
    {
        var mode = Modes.Current;
        if (mode == HeroMode.Descending && Grounded) Modes.Enter(HeroMode.Walking);
        else if (mode == HeroMode.Emoting && _input != null && (_input.jump || _input.move.LengthSquared() >= 1e-10f)) Modes.Enter(HeroMode.Walking);
    }

    private void JumpAndGravity(float dt)
    {
        if (isFlying) return;
        if (Grounded)
        {
            _fallTimeoutDelta = FallTimeout;
            if (_hasAnimator)
            {
                _anim!.SetBool(_animIDJump, false);
                _anim.SetBool(_animIDFreeFall, false);
            }
            if (_verticalVelocity < 0f) _verticalVelocity = -2f;
            if (_input != null && _input.jump && _jumpTimeoutDelta <= 0f)
            {
                _verticalVelocity = MathF.Sqrt(JumpHeight * -2f * Gravity);
                if (_hasAnimator) _anim!.SetBool(_animIDJump, true);
                EventsManager.PlayJumpSound();
            }
            if (_jumpTimeoutDelta >= 0f) _jumpTimeoutDelta -= dt;
        }
        else
        {
            _jumpTimeoutDelta = JumpTimeout;
            if (_fallTimeoutDelta >= 0f) _fallTimeoutDelta -= dt;
            else if (_hasAnimator) _anim!.SetBool(_animIDFreeFall, true);
            if (_input != null) _input.jump = false;
        }
        if (_verticalVelocity < _terminalVelocity) _verticalVelocity += Gravity * dt;
    }

    private void GroundedCheck()
    {
        if (isFlying) return;
        var p = Transform.Position;
        var centre = new Vector3(p.X, p.Y - GroundedOffset, p.Z);
        Grounded = Loop.Physics.SphereCheck(centre, GroundedRadius, GroundLayers, false);
        if (_hasAnimator) _anim!.SetBool(_animIDGrounded, Grounded);
    }

    private void Move(float dt)
    {
        var move = _input != null ? _input.move : Vector2.Zero;
        var hasInput = move.LengthSquared() >= 1e-10f;
        var targetSpeed = hasInput ? MoveSpeed : 0f;
        var velocity = _controller != null ? _controller.Velocity : Vector3.Zero;
        var currentHorizontalSpeed = new Vector3(velocity.X, 0f, velocity.Z).Length();
        var inputMagnitude = _input != null && _input.analogMovement ? move.Length() : 1f;
        var t = MathX.Clamp01(dt * SpeedChangeRate);
        if (currentHorizontalSpeed < targetSpeed - SpeedOffset || currentHorizontalSpeed > targetSpeed + SpeedOffset)
        {
            _speed = currentHorizontalSpeed + (targetSpeed * inputMagnitude - currentHorizontalSpeed) * t;
            _speed = MathX.RoundHalfToEven(_speed * 1000f) / 1000f;
        }
        else
        {
            _speed = targetSpeed;
        }
        _animationBlend += (targetSpeed - _animationBlend) * t;
        _animFLyBlendSpeed = MathX.MoveTowards(_animFLyBlendSpeed, inputMagnitude, FlyBlendRate * dt);
        if (_animationBlend < 0.01f) _animationBlend = 0f;

        var inputDirection = MathX.NormalizeSafe(new Vector3(move.X, 0f, move.Y));
        if ((hasInput || isCameraRotate) && !isFire)
        {
            _targetRotation = MathF.Atan2(inputDirection.X, inputDirection.Z) * MathX.Rad2Deg + CameraYaw();
            var yaw = MathX.SmoothDampAngle(Transform.EulerAngles.Y, _targetRotation, ref _rotationVelocity, RotationSmoothTime, dt);
            Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        }

        var targetDirection = MathX.NormalizeSafe(Vector3.Transform(Vector3.UnitZ, MathX.Euler(0f, _targetRotation, 0f)));
        if (_controller != null)
        {
            if (isFlying) _controller.Move(targetDirection * (_speed * FlySpeedFactor * dt));
            else _controller.Move(targetDirection * (_speed * dt) + new Vector3(0f, _verticalVelocity * dt, 0f));
        }

        if (_hasAnimator)
        {
            _anim!.SetFloat(_animIDSpeed, _animationBlend);
            _anim.SetFloat(_animIDMotionSpeed, inputMagnitude);
            _anim.SetFloat("FlySpeed", _animFLyBlendSpeed);
        }
    }

    /// <summary>
    /// The main camera's yaw. A camera made after the hero (or replaced later) is looked up again
    /// whenever the one held is missing, so scene order never leaves the hero without one.
    /// </summary>
    private float CameraYaw()
    {
        if (!Exists(_mainCamera) || !_mainCamera!.ActiveInHierarchy)
        {
            _mainCamera = Scene.FindWithTag(MainCameraTag);
            if (_mainCamera == null)
            {
                if (!_reportedNoCamera) Log.Warning("'{0}': no object tagged {1}; moving relative to the world until one appears.", Name, MainCameraTag);
                _reportedNoCamera = true;
                return 0f;
            }
        }
        return _mainCamera.Transform.EulerAngles.Y;
    }

    public void OnFootstep(AnimationEvent animationEvent)
    {
        if (animationEvent.Weight <= 0.5f) return;
        Log.Info("FootStep Sound");
        if (FootstepAudioClips.Length == 0 || !Exists(_audioSource)) return;
        var index = Loop.Random.Range(0, FootstepAudioClips.Length);
        _audioSource!.PlayOneShot(FootstepAudioClips[index], FootstepAudioVolume);
    }

    public void OnLand(AnimationEvent animationEvent)
    {
        if (animationEvent.Weight <= 0.5f) return;
        var at = _controller != null ? _controller.WorldCenter : Transform.Position;
        Loop.Audio.PlayClipAtPoint(LandingAudioClip, at, FootstepAudioVolume);
    }

    public void onJumpSound()
    {
        if (Exists(_audioSource)) _audioSource!.PlayOneShot(JumpAudioClip, 1f);
    }

    public void onDieSound()
    {
        if (Exists(_audioSource)) _audioSource!.PlayOneShot(DieAudioClip, 1f);
    }

    /// <summary>The death routine, for the caller to run on its own object; <paramref name="delay"/> is not used.</summary>
    public IEnumerator Die(float delay)
    {
        _ = delay;
        return DieRoutine();
    }

    private IEnumerator DieRoutine()
    {
        _isDead = true;
        Modes.Enter(HeroMode.Dead);
        onDieSound();
        if (Exists(_anim)) _anim!.SetTrigger("Die");
        if (Exists(_controller)) _controller!.Enabled = false;
        if (Exists(deadParticleSystem)) deadParticleSystem!.Play();
        else Log.Warning("'{0}' has no death effect to play.", Name);
        yield return Wait.Seconds(DeathPanelDelay);
        if (Exists(RespawnPanel)) RespawnPanel!.SetActive(true);
    }
}
