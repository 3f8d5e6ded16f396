/*
 * Turns ride and button calls into animator parameters, with flags that decide which calls are
 * accepted. HoverBikeControls calls the engine and lean methods when the ride state or steering
 * changes. Each attack goes through isAttacking: its Do method refuses while the flag is set,
 * otherwise sets it, fires a trigger and shows its effects, and a matching deactivate method later
 * hides them and clears the flag. For the rider and back wheel attacks the activate methods switch
 * the collider on in between, while the drift has its collider on from the start.
 */
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Bikes;

/// <summary>
/// The hover bike's stunt front end: on-screen buttons start and stop the engine, turn the bike back,
/// lean it, lift a wheelie and launch its three attacks (rider, back wheel, drift), each with its camera,
/// effects, attack collider and sounds; the animation's events end the first two, a delayed call ends
/// the drift 6 s after it began. One attack at a time; none while <see cref="isAttacking"/> holds.
/// </summary>
public sealed class BikeStuntAnimation : Behaviour
{
    public const float DriftSeconds = 6f;

    /// <summary>
    /// These strings are handed to the animator as parameter names, so each must keep the
    /// animator's exact spelling, even where it differs from the constant's own name, as in
    /// BackWeelAttack.
    /// </summary>
    public const string EngineStartParameter = "EngineStart";
    public const string TurnBikeBackParameter = "TurnBikeBack";
    public const string TurnLeftParameter = "TurnLeft";
    public const string TurnRightParameter = "TurnRight";
    public const string WheelUpParameter = "WheelUp";
    public const string TrickWheelTrigger = "TrickWheel";
    public const string BackWheelAttackTrigger = "BackWeelAttack";
    public const string DriftAttackTrigger = "DriftAttack";
    public const string ResetEveryThingTrigger = "ResetEveryThing";

    public Animator? BikeAnimator;
    public bool isMoving;
    public bool isTurningBack;
    public bool isTurningLeft;
    public bool isTurningRight;
    public SceneObject?[] Particles = Array.Empty<SceneObject?>();
    /// <summary>
    /// Used by the wheelie and the rider attack; the back wheel and drift attacks share
    /// AttackCamera2 instead.
    /// </summary>
    public SceneObject? AttackCamera;
    public SceneObject? AttackCamera2;
    public bool isAttacking;
    public SceneObject? WheelingSound;
    public AudioSource? DoBackWheel;
    public AudioSource? DoBackWheel2;
    public SceneObject? DustParticles;
    public SceneObject? FireParticles;
    public SceneObject? BackWheelParticles;
    public SceneObject? LightParticles;
    public SceneObject? TrickyCollider;
    /// <summary>
    /// Shared by the back wheel attack, which switches it on partway through, and the drift, which
    /// has it on from its first moment.
    /// </summary>
    public SceneObject? BackWheelCollider;

    public void StartEngine()
    {
        // Runs before the early return, so a turn-back is cancelled even when the engine already
        // runs. It also keeps isMoving and isTurningBack from both being true after any of these
        // methods.
        StopTurnBikeBack();
        if (isMoving) return;
        isMoving = true;
        SetBool(EngineStartParameter, true);
    }

    public void OffEngine()
    {
        isMoving = false;
        SetBool(EngineStartParameter, false);
    }

    /// <summary>
    /// Stopped (or already turning back): the turn-back move. Moving: the engine flags stop and the move
    /// is armed, so the turn-back animation starts at the next press while the engine animation runs on.
    /// </summary>
    public void TurnBikeBack()
    {
        // After a press while moving, isMoving is false, so the next press lands here even if
        // StopTurnBikeBack cleared isTurningBack in between.
        if (!isMoving || isTurningBack)
        {
            isTurningBack = true;
            SetBool(TurnBikeBackParameter, true);
            return;
        }
        isMoving = false;
        isTurningBack = true;
        // StartEngine already set this parameter; writing true again leaves the engine animation
        // running although isMoving is now false. OffEngine is what sets it to false.
        SetBool(EngineStartParameter, true);
    }

    public void StopTurnBikeBack()
    {
        if (!isTurningBack) return;
        isTurningBack = false;
        SetBool(TurnBikeBackParameter, false);
    }

    public void TurnLeft()
    {
        // A lean needs a running engine. HoverBikeControls calls StartEngine before the lean in
        // the same input pass, so a rider who mounts while already steering still leans.
        if (!isMoving || isTurningLeft) return;
        isTurningLeft = true;
        SetBool(TurnLeftParameter, true);
    }

    public void StopTurnLeft()
    {
        // Cleared without checking isMoving, because HoverBikeControls stops the engine before it
        // releases the lean on dismount, and the animator must still leave the lean then.
        SetBool(TurnLeftParameter, false);
        if (isMoving) isTurningLeft = false;
    }

    public void TurnRight()
    {
        if (!isMoving || isTurningRight) return;
        isTurningRight = true;
        SetBool(TurnRightParameter, true);
    }

    public void StopTurnRight()
    {
        SetBool(TurnRightParameter, false);
        if (isMoving) isTurningRight = false;
    }

    public void WheelUp()
    {
        // Only reads the flag and never sets it: a wheelie cannot begin during an attack, but an
        // attack can begin during a wheelie.
        if (isAttacking) return;
        SetBool(WheelUpParameter, true);
        Show(AttackCamera, true);
        Show(WheelingSound, true);
        if (Exists(DoBackWheel2)) DoBackWheel2!.Play();
    }

    public void WheelDown()
    {
        SetBool(WheelUpParameter, false);
        Show(AttackCamera, false);
        if (Exists(DoBackWheel2)) DoBackWheel2!.Pause();
        Show(WheelingSound, false);
    }

    public void DoRiderAttack()
    {
        if (isAttacking) return;
        isAttacking = true;
        SetTrigger(TrickWheelTrigger);
        Show(AttackCamera, true);
        Show(WheelingSound, true);
    }

    public void DoBackWheelAttack()
    {
        if (isAttacking) return;
        isAttacking = true;
        SetTrigger(BackWheelAttackTrigger);
        Show(AttackCamera2, true);
        Show(LightParticles, true);
        if (Exists(DoBackWheel)) DoBackWheel!.Play();
        Show(WheelingSound, true);
    }

    public void DoDriftAttack()
    {
        if (isAttacking) return;
        isAttacking = true;
        SetTrigger(DriftAttackTrigger);
        ShowAll(Particles, true);
        Show(AttackCamera2, true);
        Show(BackWheelCollider, true);
        Show(WheelingSound, true);
        if (Exists(DoBackWheel)) DoBackWheel!.Play();
        // Scheduled by method name, so the target must stay a method of this class without
        // parameters. Until it runs, isAttacking blocks wheelies and further attacks.
        CallLater(nameof(DeActivateDriftCollider), DriftSeconds);
    }

    /// <summary>
    /// Fires the animator trigger only; flags, cameras, particles and colliders stay as they are
    /// until their own methods change them.
    /// </summary>
    public void ResetEveryThing() => SetTrigger(ResetEveryThingTrigger);

    public void ActivateRiderAttackCollider()
    {
        Show(FireParticles, true);
        Show(TrickyCollider, true);
    }

    public void DeactivateRiderAttackCollider()
    {
        Show(DustParticles, false);
        Show(FireParticles, false);
        Show(TrickyCollider, false);
        Show(AttackCamera, false);
        // Nothing in DoRiderAttack schedules this, so an animation that never reaches its closing
        // event leaves the flag set and further attacks refused.
        isAttacking = false;
        Show(WheelingSound, false);
    }

    public void ActivateBackWheelParticles() => Show(BackWheelParticles, true);

    public void ActivateBackWheelAttackCollider()
    {
        // The light shown by DoBackWheelAttack covers only the lead-in and goes out as the
        // collider comes on.
        Show(LightParticles, false);
        Show(BackWheelCollider, true);
    }

    public void DeactivateBackWheelAttackCollider()
    {
        Show(DustParticles, false);
        Show(BackWheelParticles, false);
        Show(BackWheelCollider, false);
        Show(AttackCamera2, false);
        isAttacking = false;
        if (Exists(DoBackWheel)) DoBackWheel!.Pause();
        Show(WheelingSound, false);
    }

    /// <summary>Ends the drift attack; also whatever else is using its camera and collider by then.</summary>
    public void DeActivateDriftCollider()
    {
        Show(AttackCamera2, false);
        Show(BackWheelCollider, false);
        ShowAll(Particles, false);
        isAttacking = false;
        if (Exists(DoBackWheel)) DoBackWheel!.Pause();
        Show(WheelingSound, false);
    }

    private void SetBool(string name, bool value)
    {
        // Without an animator the call is skipped, yet the callers' flags still change, so the
        // attack and movement rules hold regardless.
        if (Exists(BikeAnimator)) BikeAnimator!.SetBool(name, value);
    }

    private void SetTrigger(string name)
    {
        if (Exists(BikeAnimator)) BikeAnimator!.SetTrigger(name);
    }


    private static void ShowAll(SceneObject?[] objects, bool shown)
    {
        for (var i = 0; i < objects.Length; i++) Show(objects[i], shown);
    }

    public override void HashState(ref StateHasher hasher)
    {
        // Covers the five flags that gate the methods above; the pending drift call and the shown
        // objects are not part of the hash.
        hasher.Add(isMoving);
        hasher.Add(isTurningBack);
        hasher.Add(isTurningLeft);
        hasher.Add(isTurningRight);
        hasher.Add(isAttacking);
    }
}
