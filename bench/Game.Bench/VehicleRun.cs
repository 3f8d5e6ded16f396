using System.Diagnostics;
using System.Globalization;
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Bench;

/// <summary>
/// A short Stopwatch timing of the vehicles: the best of a few rounds of physics steps with twenty
/// parked cars and one driven, what a step allocates, and what a "GameScene" frame allocates while
/// the hero drives a car of the city. Goals: under 0.1 ms a step; 0 B a steady frame.
/// </summary>
public static class VehicleRun
{
    public static int Run(TextWriter output)
    {
        var scene = VehicleScene.Build();
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.5) scene.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2000; i++) scene.Frame();
        var stepBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 2000.0;
        var best = double.MaxValue;
        for (var round = 0; round < 7; round++)
        {
            var sw = Stopwatch.StartNew();
            for (var i = 0; i < 2000; i++) scene.Frame();
            best = Math.Min(best, sw.Elapsed.TotalSeconds / 2000);
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Vehicle physics step (20 parked, 1 driven at {0:0.0} m/s): {1:0.0000} ms, {2:0.00} B", scene.Driven.ForwardSpeed, best * 1000, stepBytes));
        var (driving, speed) = DrivingFrameBytes();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "GameScene frame while driving (circling at {0:0.0} m/s): {1:0.00} B", speed, driving));
        return best < 0.0001 && stepBytes == 0 && driving == 0 ? 0 : 1;
    }

    // The city without the lobby; the hero gets into the first car and drives off with W held.
    private static (double Bytes, float Speed) DrivingFrameBytes()
    {
        GameProcessState.Reset();
        var loop = new EngineLoop(1);
        loop.Input.SetWindowSize(1280, 720);
        var platform = OfflinePlatform.Create(loop);
        GameStartup.CreateKeptServices(loop, platform);
        GameSceneRefs? refs = null;
        loop.Scenes.Register(SceneNames.GameScene, s => refs = GameSceneBuilder.BuildWorld(s));
        loop.Scenes.Load(SceneNames.GameScene);
        var host = new HostFrameRunner(loop, platform);
        const float frame = 1f / 60f;
        for (var i = 0; i < 30; i++) host.RunFrame(frame);
        var car = refs!.OpenWorld!.Registry.Players[0];
        refs.PlayerRig.Transform.Position = car.Transform.GetChild(0).Position;
        for (var i = 0; i < 5; i++) host.RunFrame(frame);
        refs.OpenWorld.GetInButton.Click();
        for (var i = 0; i < 240; i++) host.RunFrame(frame);
        // Round and round a small circle on the middle crossing: the same cells of the city each lap, as steady driving is.
        var p = car.Transform.Position;
        car.Transform.Position = new System.Numerics.Vector3(-4f, p.Y, 0f);
        loop.Input.SetKey(Key.W, true);
        loop.Input.SetKey(Key.D, true);
        for (var i = 0; i < 30 * 60; i++) host.RunFrame(frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) host.RunFrame(frame);
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0;
        return (bytes, car.Get<SkylineWarden.Platform.Cars.VehicleController>()!.ForwardSpeed);
    }
}
