using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Bikes;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>The city of "GameScene" with the hero already on a bike: the first open-world bike, or the hover bike.</summary>
public static class BikeRideFixture
{
    public const string BikeName = "bike-ride";
    public const string HoverName = "hover-ride";

    public static void Build(Scene scene, bool hover)
    {
        var world = GameSceneBuilder.BuildWorld(scene);
        var bikes = world.Bikes!;
        BikeMount.Mount(world, hover ? bikes.Hover : bikes.Bikes[0]);
    }
}
