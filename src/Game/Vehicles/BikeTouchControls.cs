using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Vehicles;

/// <summary>
/// Passes the driving controls' hold buttons to the bike camera's touch handlers while a bike is
/// ridden (the bike reads the keyboard itself), once a frame.
/// </summary>
public sealed class BikeTouchControls : Behaviour
{
    public MotorbikeCamera? Camera;
    public Button? AccelerateButton;
    public Button? BrakeButton;
    public Button? LeftButton;
    public Button? RightButton;
    public Button? HandbrakeButton;

    protected override void OnInput()
    {
        if (!Exists(Camera) || !Camera!.IsActiveAndEnabled) return;
        Camera.Accelerate(Held(AccelerateButton) - Held(BrakeButton));
        Camera.Steer(Held(RightButton) - Held(LeftButton));
        Camera.HandBrake(Held(HandbrakeButton) > 0f);
    }

    private static float Held(Button? button) => Exists(button) && button!.IsPressed ? 1f : 0f;
}
