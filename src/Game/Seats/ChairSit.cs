using System.Collections;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Game.Flight;
using SkylineWarden.Game.Hero;

namespace SkylineWarden.Game.Seats;

/// <summary>
/// A seat or a bed: the hero walking into its trigger volume sits (or lies) at <see cref="sitPoint"/>
/// with its movement and flying switched off, and stands up where it is at the next jump press. Seated
/// is the hero's seated mode (<see cref="HeroModes"/>): flying, dying or driving from the seat stands the
/// hero up first and frees the seat. The seat reacts again only when the hero walks into it anew.
/// </summary>
public sealed class ChairSit : Behaviour, IHeroModeOwner
{
    public const string PlayerTag = "Player";

    public Transform? sitPoint;
    public AudioSource? restSound;

    private HeroMovementController? currentController;
    private PlayerInputHandler? currentInput;
    private FlyingControlle? currentFly;
    private bool isOccupied;

    public bool bed;

    private Routine? _wait;

    public bool IsOccupied => isOccupied;

    protected override void OnTriggerEntered(Collider other)
    {
        if (isOccupied || other.Object.Tag != PlayerTag) return;
        Sit(other.Object);
    }

    private void Sit(SceneObject player)
    {
        var controller = player.Get<HeroMovementController>();
        var input = player.Get<PlayerInputHandler>();
        var fly = player.Get<FlyingControlle>();
        if (controller == null || input == null || fly == null) return;
        if (!controller.Modes.Enter(HeroMode.Seated, this)) return;
        currentController = controller;
        currentInput = input;
        currentFly = fly;
        isOccupied = true;
        if (Exists(restSound)) restSound!.Play();
        if (sitPoint != null && Exists(sitPoint.Object))
        {
            player.Transform.Position = sitPoint!.Position;
            player.Transform.Rotation = sitPoint.Rotation;
        }
        controller._verticalVelocity = 0f;
        controller.Enabled = false;
        fly.Enabled = false;
        if (Exists(controller._anim)) controller._anim!.SetBool(RestBool, true);
        _wait = StartRoutine(WaitForJump());
    }

    private string RestBool => bed ? "Laying" : "Sitting";

    private IEnumerator WaitForJump()
    {
        while (true)
        {
            if (currentInput != null && currentInput.jump)
            {
                _wait = null;
                StandUp();
                yield break;
            }
            yield return null;
        }
    }

    private void StandUp()
    {
        if (currentInput != null) currentInput.jump = false;
        var controller = currentController;
        Release();
        if (controller != null) controller.Modes.Leave(HeroMode.Seated, this);
    }

    public void LeaveMode(HeroMode left, HeroMode next)
    {
        if (_wait != null)
        {
            StopRoutine(_wait);
            _wait = null;
        }
        Release();
    }

    // Everything sitting changed, undone: movement and flying on, the rest pose off, the seat free.
    private void Release()
    {
        if (currentController != null) currentController.Enabled = true;
        if (currentFly != null) currentFly.Enabled = true;
        if (currentController != null && Exists(currentController._anim)) currentController._anim!.SetBool(RestBool, false);
        isOccupied = false;
        if (Exists(restSound)) restSound!.Stop();
        currentController = null;
        currentInput = null;
        currentFly = null;
    }
}
