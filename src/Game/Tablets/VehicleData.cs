using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Tablets;

/// <summary>A vehicle's name, icon and model template, as a plain record; nothing reads it.</summary>
public sealed class VehicleData
{
    public string vehicleName = "";
    public Sprite? vehicleIcon;
    public SceneObject? vehiclePrefab;
}
