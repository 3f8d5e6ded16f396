using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Cameras;

namespace SkylineWarden.Game.Hero;

/// <summary>
/// The hero's input: the move stick (the on-screen joystick with its magnitude, or the engine axes)
/// read every frame before the physics steps, and the jump request that the jump button sets and the first airborne step clears.
/// </summary>
public sealed class PlayerInputHandler : Behaviour
{
    public Vector2 move;
    public Button? jumpButton;
    public Button? FlyButton;
    public Button? StopFlyButton;
    public bool jump;
    public Joystick? FixedJoyStick;
    public bool analogMovement;
    public Button? JumpButton;

    private bool _reportedNoJoystick;

    protected override void OnStart()
    {
        if (Exists(jumpButton)) jumpButton!.Clicked.AddListener(this, JumpButtonEvent);
    }

    protected override void OnInput()
    {
        if (analogMovement)
        {
            if (Exists(FixedJoyStick))
            {
                move = new Vector2(FixedJoyStick!.Horizontal, FixedJoyStick.Vertical);
                return;
            }
            if (!_reportedNoJoystick)
            {
                _reportedNoJoystick = true;
                Log.Warning("'{0}': analog movement has no joystick; reading the Horizontal and Vertical axes instead.", Name);
            }
        }
        var input = Loop.Input;
        move = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
    }

    public void JumpButtonEvent() => jump = true;
}
