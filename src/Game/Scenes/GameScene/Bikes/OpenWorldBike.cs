using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Bikes;
using SkylineWarden.Game.Content.Bikes;
using SkylineWarden.Platform.Bikes;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>One open-world bike as built: its rig and controller, model, rider and probe.</summary>
public sealed record OpenWorldBike(
    SceneObject Object,
    MotorbikeRig Rig,
    BikeController Controller,
    BikeModel Model,
    BikeAnimation Rider,
    TextureRayCast Probe,
    PlayerSpeed SpeedReadout)
{
    public SceneObject RiderObject => Rider.player!.Object;
}
