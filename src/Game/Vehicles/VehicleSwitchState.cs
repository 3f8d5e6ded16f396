namespace SkylineWarden.Game.Vehicles;

/// <summary>Where the switch between walking and driving stands; only one transition runs at a time.</summary>
public enum VehicleSwitchState
{
    Walking,
    Entering,
    Driving,
    Exiting,
}
