using System.Collections;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Flight;

/// <summary>
/// The hero's flying switch (the name is the game's own): the fly button lifts the hero to the world
/// height <see cref="UpHeight"/> over <see cref="moveDuration"/> (counted in physics-step lengths, one
/// per rendered frame) with the character controller off, and the hero then flies at that height; the
/// stop-fly button ends the flight and gravity brings the hero down. Lifting, flying and descending are
/// the hero's modes (<see cref="HeroModes"/>): whatever else the hero starts doing (sitting, dying,
/// driving) ends the lift and the flight cleanly, buttons and flying animation included.
/// </summary>
public sealed class FlyingControlle : Behaviour, IHeroModeOwner
{
    private HeroMovementController? _controller;
    private Animator? _anim;
    private PlayerInputHandler? _Input;

    public float UpHeight = 5f;
    public float moveDuration = 1f;
    public string StartFlyAnimaString = "";
    public string StartFlyMoveString = "";
    public string StartFlyFastMoveString = "";
    public string StartFlyAttackString = "";
    public Button? FlyButton;
    public Button? StopFlyButton;

    private Routine? _lift;
    private float _liftEndY;

    /// <summary>Whether a lift is under way.</summary>
    public bool IsLifting => _lift != null && !_lift.IsDone;

    protected override void OnLoad()
    {
        _controller = Get<HeroMovementController>();
        _anim = Get<Animator>();
        _Input = Get<PlayerInputHandler>();
    }

    protected override void OnStart()
    {
        if (_Input == null)
        {
            Log.Warning("'{0}' has no input handler; the fly buttons do nothing.", Name);
            return;
        }
        if (Exists(_Input.FlyButton)) _Input.FlyButton!.Clicked.AddListener(this, StartFlying);
        if (Exists(_Input.StopFlyButton)) _Input.StopFlyButton!.Clicked.AddListener(this, endFly);
    }

    // A hidden hero loses its routines: a lift cut short there would leave the character controller off for good.
    // Switched off (as a seat does) the lift goes on like any routine; only hiding ends it early.
    protected override void OnDisabled()
    {
        if (Object.ActiveInHierarchy || _controller == null) return;
        var modes = _controller.Modes;
        if (modes.Current != HeroMode.Lifting || modes.Owner != this) return;
        StopRoutine(_lift);
        _lift = null;
        FinishLift();
    }

    private void StartFlying()
    {
        if (_controller == null)
        {
            ShowFlightButtons(true);
            return;
        }
        if (!_controller.Modes.Enter(HeroMode.Lifting, this)) return;
        ShowFlightButtons(true);
        if (Exists(_anim)) _anim!.SetBool(StartFlyAnimaString, true);
        _lift = StartRoutine(MovePlayer(UpHeight));
    }

    /// <summary>The lift: from the hero's height to <paramref name="endY"/>, one physics-step length per rendered frame.</summary>
    public IEnumerator MovePlayer(float endY)
    {
        _liftEndY = endY;
        var elapsed = 0f;
        var frames = 0;
        var startY = Transform.Position.Y;
        EventsManager.PlayFlySound();
        while (elapsed < moveDuration)
        {
            var p = Transform.Position;
            var k = moveDuration > 0f ? Math.Clamp(elapsed / moveDuration, 0f, 1f) : 1f;
            Transform.Position = new System.Numerics.Vector3(p.X, startY + (endY - startY) * k, p.Z);
            // Counted, not summed, so fifty steps of 0.02 make exactly one second.
            elapsed = ++frames * Time.PhysicsDelta;
            yield return null;
        }
        _lift = null;
        FinishLift();
    }

    private void FinishLift()
    {
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, _liftEndY, p.Z);
        if (_controller != null) _controller.Modes.Enter(HeroMode.Flying, this);
    }

    private void endFly()
    {
        if (!Exists(_anim)) return;
        if (_controller != null && _controller.Modes.Enter(HeroMode.Descending)) return;
        EndFlightLook();
    }

    public void LeaveMode(HeroMode left, HeroMode next)
    {
        // The lift hands over to the flight it led to; anything else ends both.
        if (left == HeroMode.Lifting && next == HeroMode.Flying) return;
        if (_lift != null)
        {
            StopRoutine(_lift);
            _lift = null;
        }
        if (next is HeroMode.Lifting) return;
        EndFlightLook();
    }

    private void EndFlightLook()
    {
        ShowFlightButtons(false);
        EventsManager.StopFlySound();
        if (!Exists(_anim)) return;
        _anim!.SetBool(StartFlyAnimaString, false);
        _anim.SetBool(StartFlyMoveString, false);
        _anim.SetBool(StartFlyFastMoveString, false);
    }

    private void ShowFlightButtons(bool flying)
    {
        if (Exists(FlyButton)) FlyButton!.Object.SetActive(!flying);
        if (Exists(StopFlyButton)) StopFlyButton!.Object.SetActive(flying);
    }

    // Kept as the game has it; nothing calls it.
    private void CheckPlayerMovemet()
    {
        if (_Input == null || !Exists(_anim)) return;
        _anim!.SetBool(StartFlyMoveString, !_Input.analogMovement || _Input.move.LengthSquared() != 0f);
    }
}
