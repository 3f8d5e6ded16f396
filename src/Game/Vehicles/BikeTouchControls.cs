using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Vehicles;

/// <summary>
/// Passes the driving controls' hold buttons to the bike camera's touch handlers while a bike is
/// ridden (the bike reads the keyboard itself), as they change.
/// </summary>
public sealed class BikeTouchControls : Behaviour
{
    public MotorbikeCamera? Camera;
    public Button? AccelerateButton;
    public Button? BrakeButton;
    public Button? LeftButton;
    public Button? RightButton;
    public Button? HandbrakeButton;

    private float _throttle = float.NaN;
    private float _steer = float.NaN;
    private int _handBrake = -1;

    // Each handler hears only changes, as from touches: called every frame, the brake sound would restart every frame.
    protected override void OnInput()
    {
        if (!Exists(Camera) || !Camera!.IsActiveAndEnabled)
        {
            _throttle = float.NaN;
            _steer = float.NaN;
            _handBrake = -1;
            return;
        }
        var throttle = Held(AccelerateButton) - Held(BrakeButton);
        if (throttle != _throttle) Camera.Accelerate(_throttle = throttle);
        var steer = Held(RightButton) - Held(LeftButton);
        if (steer != _steer) Camera.Steer(_steer = steer);
        var handBrake = Held(HandbrakeButton) > 0f ? 1 : 0;
        if (handBrake != _handBrake) Camera.HandBrake((_handBrake = handBrake) == 1);
    }

    private static float Held(Button? button) => Exists(button) && button!.IsPressed ? 1f : 0f;
}
