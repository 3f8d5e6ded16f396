using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Bikes;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>What the bikes builder made: every open-world bike (the hover bike last), the camera, the HUD and the pickups.</summary>
public sealed record BikesRefs(
    IReadOnlyList<OpenWorldBike> Bikes,
    OpenWorldBike Hover,
    BikeStuntAnimation Stunts,
    AttacksOfHoverBike Attacks,
    BikeCamera Camera,
    BikeRideHud RideHud,
    BikeHudRefs Hud,
    IReadOnlyList<pickupbikespeeduo> Pickups);
