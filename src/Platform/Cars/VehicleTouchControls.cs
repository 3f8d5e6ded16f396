using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Platform.Cars;

/// <summary>
/// The car package's driving controls: hold buttons for throttle, brake, left, right and hand brake,
/// plus the keyboard's axes, read once a frame (in the input hook, so a press acts in its own frame) into the scene's active player vehicle only.
/// </summary>
public sealed class VehicleTouchControls : Behaviour
{
    public VehicleSceneManager? Manager;
    public Button? AccelerateButton;
    public Button? BrakeButton;
    public Button? LeftButton;
    public Button? RightButton;
    public Button? HandbrakeButton;

    /// <summary>Also read the "Vertical" and "Horizontal" axes (arrow keys and WASD).</summary>
    public bool UseAxes = true;

    protected override void OnInput()
    {
        var manager = Exists(Manager) ? Manager : VehicleSceneManager.Instance;
        var vehicle = manager?.ActivePlayerVehicle;
        if (vehicle == null || !vehicle.IsAlive || !vehicle.Enabled) return;
        var throttle = Held(AccelerateButton) - Held(BrakeButton);
        var steering = Held(RightButton) - Held(LeftButton);
        if (UseAxes)
        {
            throttle += Loop.Input.GetAxis("Vertical");
            steering += Loop.Input.GetAxis("Horizontal");
        }
        vehicle.Throttle = Math.Clamp(throttle, -1f, 1f);
        vehicle.Steering = Math.Clamp(steering, -1f, 1f);
        vehicle.Handbrake = Held(HandbrakeButton) > 0f;
    }

    private static float Held(Button? button) => Exists(button) && button.IsPressed ? 1f : 0f;
}
