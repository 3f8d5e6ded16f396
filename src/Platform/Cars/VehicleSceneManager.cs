using SkylineWarden.Engine.Core;

namespace SkylineWarden.Platform.Cars;

/// <summary>The car package's scene-wide state: which vehicle the player drives (none on foot).</summary>
public sealed class VehicleSceneManager : Behaviour
{
    /// <summary>The scene's manager: the last one created.</summary>
    public static VehicleSceneManager? Instance;

    public VehicleSceneManager()
    {
        Instance = this;
    }

    /// <summary>The vehicle the player's controls drive; the package's input reader writes only into this one.</summary>
    public VehicleController? ActivePlayerVehicle;

    public void SetActivePlayerVehicle(VehicleController? vehicle) => ActivePlayerVehicle = vehicle;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
