using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Platform.Bikes;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>What the vehicles builder made: the listed vehicles, the driving camera and the driving controls with their buttons.</summary>
public sealed record VehiclesRefs(
    SceneObject[] Players,
    VehicleSceneManager Manager,
    SceneObject DrivingCamera,
    VehicleFollowCamera FollowCamera,
    MotorbikeCamera BikeCamera,
    Camera Camera,
    SceneObject CarUI,
    Button Accelerate,
    Button Brake,
    Button Left,
    Button Right,
    Button Handbrake,
    Button Exit,
    Button Home,
    SimpleCarRefs SimpleCar);
