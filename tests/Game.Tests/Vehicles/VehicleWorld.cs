using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.World;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Tests.Vehicles;

/// <summary>
/// The world part of the real "GameScene" on the scripted platform, with the kept services (so the
/// ad service is the fake one), frames of 1/64 s through the host runner (so a full-screen ad holds
/// the game), and the remote values of the vehicle switch set by the test.
/// </summary>
public sealed class VehicleWorld : IDisposable
{
    public const float Frame = 1f / 64f;

    /// <summary>Frames in one 1.5 s fade.</summary>
    public const int Fade = 96;

    public VehicleWorld(bool freeCar = false, bool directAd = false, int gate = 0, Action<FakePlatform>? setup = null)
    {
        GameProcessState.Reset();
        Loop = new EngineLoop(1) { RethrowExceptions = true };
        Loop.Log.AddSink(Logs);
        Platform = new FakePlatform(Loop);
        Platform.RemoteConfig.Values["isFreeCar"] = freeCar ? "true" : "false";
        Platform.RemoteConfig.Values["isDirectAD"] = directAd ? "true" : "false";
        Platform.RemoteConfig.Values["ShowingADSForUnlockVehicles"] = gate.ToString(System.Globalization.CultureInfo.InvariantCulture);
        setup?.Invoke(Platform);
        Host = new HostFrameRunner(Loop, Platform.Services);
        GameStartup.CreateKeptServices(Loop, Platform.Services);
        Loop.Scenes.Register(SceneNames.GameScene, s => Refs = GameSceneBuilder.BuildWorld(s));
        Loop.Scenes.Load(SceneNames.GameScene);
        Remote(freeCar, directAd, gate);
        Step(4);
    }

    public EngineLoop Loop { get; }

    public CapturingLogSink Logs { get; } = new();

    public FakePlatform Platform { get; }

    public HostFrameRunner Host { get; }

    public GameSceneRefs Refs { get; private set; } = null!;

    public OpenWorldManager Registry => Refs.OpenWorld!.Registry;

    public GetInVehicleManager Switch => Refs.OpenWorld!.Switch;

    public Driver Driver => Refs.OpenWorld!.Driver;

    public SceneObject Hero => Refs.PlayerRig;

    public SceneObject Vehicle(int index) => Registry.Players[index];

    public void Dispose() => GameProcessState.Reset();

    public static void Remote(bool freeCar, bool directAd, int gate)
    {
        RemoteConfigHolder.isFreeCar = freeCar;
        RemoteConfigHolder.isDirectAD = directAd;
        RemoteConfigHolder.ShowingADSForUnlockVehicles = gate;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(Frame);
    }

    public void RunFor(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>The hero steps to the vehicle's exit point, inside its entry trigger, and a frame runs.</summary>
    public void Touch(int index)
    {
        var exit = Vehicle(index).Transform.GetChild(0).Position;
        Hero.Transform.Position = exit + new Vector3(0f, 0.1f, 0f);
        Step(2);
    }

    /// <summary>The hero walks well away from every vehicle.</summary>
    public void WalkAway()
    {
        Hero.Transform.Position = Refs.LobbySpawnPoint.Position;
        Step(2);
    }

    public bool ClickGetIn() => Refs.OpenWorld!.GetInButton.Click();

    public void CloseAd()
    {
        Assert.True(Platform.Screen.CloseFullScreen(), "no closable full-screen ad is up");
        Step();
    }
}
