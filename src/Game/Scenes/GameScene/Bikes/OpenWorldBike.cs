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

    /// <summary>The parts of a bike that <see cref="OpenWorldBikeBuilder"/> made, found again on its object.</summary>
    public static OpenWorldBike Of(SceneObject bike)
    {
        var controller = bike.Get<BikeController>() ?? throw new ArgumentException($"'{bike.Name}' is not an open-world bike.", nameof(bike));
        var rider = bike.Get<BikeAnimation>()!;
        var wheels = controller.Wheels;
        var rig = new MotorbikeRig(bike, controller, controller.Body!, controller.MainBody!, controller.MainBody!.Object.Get<Engine.Physics.BoxCollider>()!, wheels[0], wheels[1]);
        var model = new BikeModel(rider.IKPoints!, controller.Speed2xNitrous!, controller.normalnitro!, rider.player!.Parent!);
        return new OpenWorldBike(bike, rig, controller, model, rider, bike.Get<TextureRayCast>()!, bike.GetInChildren<PlayerSpeed>(includeInactive: true)!);
    }
}
