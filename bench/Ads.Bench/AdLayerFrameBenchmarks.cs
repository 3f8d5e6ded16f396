using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game;
using SkylineWarden.Game.Ads;
using SkylineWarden.Game.Testing.Ads;
using SkylineWarden.Platform.Ads;
using SkylineWarden.Platform.Hosting;
using SkylineWarden.Platform.Settings;

namespace SkylineWarden.Bench.Ads;

/// <summary>
/// One host frame (stand-ins ticked, game frame, and the ad layer's per-frame layout and hit test
/// that the desktop does before drawing) with and without advertisements on screen, over a scene
/// of spinning objects standing for the game's own work.
/// </summary>
[MemoryDiagnoser]
public class AdLayerFrameBenchmarks
{
    private const float HostFrame = 1f / 60f;
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;

    private HostFrameRunner _host = null!;
    private AdLayer _layer = null!;
    private AdScreen _screen = null!;

    [Params(500)]
    public int Objects;

    [Params(AdLayerState.Off, AdLayerState.BannersAndRectangle, AdLayerState.FullScreen)]
    public AdLayerState State;

    [GlobalSetup]
    public void Setup()
    {
        GameProcessState.Reset();
        var loop = new EngineLoop(3);
        var settings = new GameSettings();
        var t = settings.StandIns;
        t.FillRate = 1.0;
        t.DisplayFailureRate = 0.0;
        t.LoadLatencyMin = t.LoadLatencyMax = 0.1f;
        t.RewardedSeconds = 1e6f;

        // Millions of frames are many hours of play: with refreshes and no clicks, the banners' click
        // handlers would pile up as the service attaches them, and that is not what a frame costs.
        t.BannerRefreshSeconds = 0f;
        var platform = new SimulatedPlatform(loop, settings);
        _screen = platform.Screen;
        var services = platform.Services;
        _host = new HostFrameRunner(loop, services);
        _layer = new AdLayer(_screen);
        var objects = Objects;
        loop.Scenes.Register("Bench", s =>
        {
            for (var i = 0; i < objects; i++)
            {
                var o = s.Create("Spinner " + i);
                o.Transform.Position = new Vector3(i % 25, 0f, i / 25);
                o.Add<Spinner>();
            }
        });
        GameStartup.CreateKeptServices(loop, services);
        loop.Scenes.Load("Bench");
        var ads = MediationHandler.Instance!;
        ads.isShowBanner = State == AdLayerState.BannersAndRectangle;
        ads.isShowBanner2 = State == AdLayerState.BannersAndRectangle;
        for (var i = 0; i < 12 * 60; i++) _host.RunFrame(HostFrame);
        if (State == AdLayerState.BannersAndRectangle) ads.ShowMediumBanner();
        if (State == AdLayerState.FullScreen) ads.ShowRewardedInterstitial(() => { });
        for (var i = 0; i < 60; i++) _host.RunFrame(HostFrame);
        var expected = State == AdLayerState.BannersAndRectangle ? 3 : 0;
        if (_screen.VisibleViewCount != expected || _screen.IsFullScreenUp != (State == AdLayerState.FullScreen))
        {
            throw new InvalidOperationException($"set-up went wrong: {_screen.VisibleViewCount} views, full screen {_screen.IsFullScreenUp}");
        }
    }

    [Benchmark]
    public int HostFrameWithAdLayer()
    {
        _host.RunFrame(HostFrame);
        var hits = 0;
        var views = _screen.Views;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].IsVisible && AdLayerLayout.ViewRect(views[i], ScreenWidth, ScreenHeight).Width > 0f) hits++;
        }
        if (_layer.HitTest(640f, 360f, ScreenWidth, ScreenHeight).Consumed) hits++;
        return hits;
    }
}
