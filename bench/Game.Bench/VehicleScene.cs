/*
 * Build registers a scene callback, loads that scene and wraps the loop with the one car the
 * callback hands back through a captured local. Throttle and steering are set once, after the
 * load, and Frame then only advances the loop by the fixed Step, so repeated frames run under the
 * same input.
 */
using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Vehicles;
using SkylineWarden.Platform.Cars;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// Twenty parked cars and one driven in circles on a flat street, built with the game's own car
/// builder, headless; a frame is one physics step (0.02 s) and nothing else of note.
/// </summary>
public sealed class VehicleScene
{
    public const float Step = 0.02f;
    public const int Parked = 20;

    private VehicleScene(EngineLoop loop, VehicleController driven)
    {
        Loop = loop;
        Driven = driven;
    }

    public EngineLoop Loop { get; }

    public VehicleController Driven { get; }

    public static VehicleScene Build()
    {
        GameProcessState.Reset();
        var loop = new EngineLoop(1);
        // Filled in by the callback below, so Load must have run it before returning; a null here
        // would fail at the Throttle assignment.
        VehicleController? driven = null;
        loop.Scenes.Register("Vehicles", scene =>
        {
            var ground = scene.Create("Street");
            ground.Layer = GameLayers.Ground;
            ground.Tag = GameTags.Street;
            ground.Transform.Position = new Vector3(0f, -0.08f, 0f);
            ground.Add<BoxCollider>().Size = new Vector3(400f, 0.2f, 400f);
            var parent = scene.Create("Vehicles").Transform;
            for (var i = 0; i < Parked; i++)
            {
                // Two rows of ten, 12 apart in x and 10 apart in z: car 13 stands at x = -60 + 3 *
                // 12 = -24, z = 60 + 10 = 70. The last argument is true for cars 0, 4, 8, 12 and
                // 16.
                VehiclesBuilder.Car(scene, parent, "Parked " + i, new Vector3(-60f + (i % 10) * 12f, 0f, 60f + (i / 10) * 10f), 0f, Color.White, i % 4 == 0);
            }
            var car = VehiclesBuilder.Car(scene, parent, "Driven", Vector3.Zero, 0f, Color.White, false);
            // Only this car is switched to non-kinematic and has its controller enabled here; the
            // parked ones stay as the builder leaves them.
            car.Get<RigidBody>()!.IsKinematic = false;
            driven = car.Get<VehicleController>()!;
            driven.Enabled = true;
            scene.Create("VehicleSceneManager").Add<VehicleSceneManager>().SetActivePlayerVehicle(driven);
        });
        loop.Scenes.Load("Vehicles");
        var bench = new VehicleScene(loop, driven!);
        bench.Driven.Throttle = 1f;
        bench.Driven.Steering = 0.35f;
        return bench;
    }

    public void Frame() => Loop.RunFrame(Step);
}
