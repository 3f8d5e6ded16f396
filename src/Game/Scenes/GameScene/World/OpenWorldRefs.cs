using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.CompassMinimap;

namespace SkylineWarden.Game.Scenes.GameScene.World;

/// <summary>What the open-world builder made: the registry, the vehicle switch, the compass and minimap, and the HUD pieces of driving.</summary>
public sealed record OpenWorldRefs(
    OpenWorldManager Registry,
    GetInVehicleManager Switch,
    Driver Driver,
    CompassHud Compass,
    Button GetInButton,
    Button YesButton,
    Button NoButton,
    SceneObject VehiclesParent,
    Transform BasePosition);
