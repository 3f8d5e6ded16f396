using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game;
using SkylineWarden.Game.Ads;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Tests.Support;

/// <summary>
/// A headless run with the scripted platform: faults rethrow, log lines are captured, frames are
/// 1/64 s (exact in binary), and each frame goes through the host runner, so the stand-ins tick and
/// the game's frames hold while a full-screen ad is up. The kept services are created as the game
/// creates them, before an empty first scene.
/// </summary>
public sealed class AdsWorld
{
    public const float Frame = 1f / 64f;

    /// <summary>A moment safely after the first remote update (registration at 10 s after the first frame).</summary>
    public const float AfterRemoteUpdate = 10.25f;

    public AdsWorld(bool online = true, Action<FakePlatform>? setup = null, int seed = 1)
    {
        GameProcessState.Reset();
        Loop = new EngineLoop(seed) { RethrowExceptions = true };
        Loop.Log.AddSink(Logs);
        Platform = new FakePlatform(Loop);
        Platform.Reachability.IsOnline = online;
        setup?.Invoke(Platform);
        Host = new HostFrameRunner(Loop, Platform.Services);
        Loop.Scenes.Register("First", _ => { });
        Loop.Scenes.Register("Second", _ => { });
        GameStartup.CreateKeptServices(Loop, Platform.Services);
        Loop.Scenes.Load("First");
    }

    public EngineLoop Loop { get; }

    public CapturingLogSink Logs { get; } = new();

    public FakePlatform Platform { get; }

    public HostFrameRunner Host { get; }

    public FakeAdMediationSdk Sdk => Platform.Mediation;

    public AdScreen Screen => Platform.Screen;

    public AdEventGroup InterEvents => Platform.Mediation.InterstitialEvents;

    public MediationHandler Ads => MediationHandler.Instance ?? throw new InvalidOperationException("No ad service.");

    public AppOpenAdManager AppOpen => AppOpenAdManager.Instance ?? throw new InvalidOperationException("No app-open manager.");

    public string InterUnit => Platform.Settings.InterstitialUnitId;

    public string RewardedUnit => Platform.Settings.RewardedInterstitialUnitId;

    public float Now => Loop.Time.Now;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.RunFrame(Frame);
    }

    /// <summary>Runs until game time has reached <paramref name="gameTime"/>; a full-screen ad must not be up.</summary>
    public void RunUntil(float gameTime)
    {
        var held = 0;
        while (Loop.Time.NowPrecise < gameTime - 1e-9)
        {
            if (!Host.RunFrame(Frame) && ++held > 64)
            {
                throw new InvalidOperationException($"A full-screen {Screen.FullScreen?.Kind} ad holds the game at {Now}; close it first.");
            }
        }
    }

    public void RunFor(float seconds) => RunUntil(Now + seconds);

    /// <summary>Host frames only, as while a full-screen ad is up.</summary>
    public void HostFor(float seconds)
    {
        var frames = (int)Math.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) Host.RunFrame(Frame);
    }

    public void RemoteArrives() => RunUntil(AfterRemoteUpdate);

    /// <summary>The player closes the full-screen ad; the game hears of it at the next frame.</summary>
    public void CloseAd()
    {
        Assert.True(Screen.CloseFullScreen(), "no closable full-screen ad is up");
        Step();
    }

    public void ClickAd()
    {
        Assert.True(Screen.ClickFullScreen(), "no full-screen ad is up");
    }

    public int Handlers(AdEventKind kind) => InterEvents.HandlerCount(kind);

    public int LogCount(string message)
    {
        var n = 0;
        foreach (var e in Logs.Entries)
        {
            if (e.Message == message) n++;
        }
        return n;
    }
}
