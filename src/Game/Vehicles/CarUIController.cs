using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Vehicles;

/// <summary>
/// The simple car's four hold buttons, and a second movement of the car each frame by those buttons
/// plus the input axes, capped at full speed. It moves only the car being driven: a parked one
/// ignores the keys that drive another.
/// </summary>
public sealed class CarUIController : Behaviour
{
    public const string MissingButton = "[CarUIController] A button reference is missing! Check the scene setup.";

    public Button? forwardButton;
    public Button? reverseButton;
    public Button? leftButton;
    public Button? rightButton;
    public float verticalInput;
    public float horizontalInput;
    public CarController? carController;

    private float _vertical;
    private float _horizontal;

    protected override void OnLoad() => carController = Get<CarController>();

    protected override void OnStart()
    {
        RegisterButtonEvents(forwardButton, () => verticalInput = 1f, () => verticalInput = 0f);
        RegisterButtonEvents(reverseButton, () => verticalInput = -1f, () => verticalInput = 0f);
        RegisterButtonEvents(leftButton, () => horizontalInput = -1f, () => horizontalInput = 0f);
        RegisterButtonEvents(rightButton, () => horizontalInput = 1f, () => horizontalInput = 0f);
    }

    /// <summary>Press runs <paramref name="onPress"/>; lifting the finger or dragging it off runs <paramref name="onRelease"/>.</summary>
    public void RegisterButtonEvents(Button? button, Action onPress, Action onRelease)
    {
        if (!Exists(button))
        {
            Log.Warning(MissingButton);
            return;
        }
        button!.PointerDown.AddListener(this, onPress);
        button.PointerUp.AddListener(this, onRelease);
        button.PointerExited.AddListener(this, onRelease);
    }

    protected override void OnInput()
    {
        _vertical = Loop.Input.GetAxis("Vertical");
        _horizontal = Loop.Input.GetAxis("Horizontal");
    }

    protected override void OnFrame()
    {
        var car = carController;
        if (!Exists(car) || !car!.Enabled || !car.isDriving) return;
        var dt = Time.Delta;
        var limit = car.speed * dt;
        var move = Math.Clamp((verticalInput + _vertical) * car.speed * dt, -limit, limit);
        Transform.Translate(new System.Numerics.Vector3(0f, 0f, move));
        var turnLimit = car.turnSpeed * dt;
        var turn = Math.Clamp((horizontalInput + _horizontal) * car.turnSpeed * dt, -turnLimit, turnLimit);
        Transform.Rotate(System.Numerics.Vector3.UnitY, turn);
    }
}
