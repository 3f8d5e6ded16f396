/*
 * Drives the host's frame runner by hand, with a fake platform in place of real ads, and compares
 * two clocks: the host's, which advances on every frame, and the engine's, which stands still
 * while a full-screen ad is up. The helper brings an ad on screen and hands back the loop,
 * platform and runner; the tests then run frames and count which were held and which reached the
 * game.
 */
using SkylineWarden.Engine.Core;
using SkylineWarden.Platform.Hosting;

namespace SkylineWarden.Game.Tests.Platform;

public class HostFrameRunnerTests
{
    /// <summary>
    /// A power of two is exact in binary, so hundreds of added frames gather no rounding error and
    /// frame counts can be compared exactly.
    /// </summary>
    private const float Frame = 1f / 64f;

    private static (EngineLoop Loop, FakePlatform Platform, HostFrameRunner Host) ShowingAnAd(bool closeByThemselves)
    {
        var loop = new EngineLoop { RethrowExceptions = true };
        var platform = new FakePlatform(loop);
        var host = new HostFrameRunner(loop, platform.Services, closeByThemselves);
        platform.Mediation.InitializeSdk();
        platform.Mediation.LoadInterstitial("i");
        // The ad is loaded before this frame and shown after it. The frame also counts on the host
        // clock, which is why the test below expects 331 and not 330.
        host.RunFrame(Frame);
        platform.Mediation.ShowInterstitial("i");
        Assert.True(host.HoldsGame);
        return (loop, platform, host);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_screen_ad_holds_the_game_s_frames_while_the_host_clock_and_the_ad_run_on(bool closeByThemselves)
    {
        var (loop, platform, host) = ShowingAnAd(closeByThemselves);
        var frames = loop.Time.FrameCount;
        var ad = platform.Screen.FullScreen!;

        // 5 s of ad, 320 host frames; the ad counts down on the host clock and, closing itself, lets the 320th frame run.
        for (var i = 0; i < 330; i++) host.RunFrame(Frame);

        Assert.Equal(331 * (double)Frame, host.Clock, 9);
        if (closeByThemselves)
        {
            Assert.False(host.HoldsGame);
            // 5 s at 64 frames a second is 320 frames. The first 319 are held and the 320th runs,
            // leaving 330 - 319 = 11 game frames.
            Assert.Equal(319, host.HeldFrames);
            Assert.Equal(frames + 11, loop.Time.FrameCount);
        }
        else
        {
            Assert.Same(ad, platform.Screen.FullScreen);
            Assert.Equal(330, host.HeldFrames);
            Assert.Equal(frames, loop.Time.FrameCount);
            // An ad that does not close itself stays up past its countdown; only this call
            // releases the game, and the very next frame runs.
            platform.Screen.CloseFullScreen();
            Assert.True(host.RunFrame(Frame));
            Assert.Equal(frames + 1, loop.Time.FrameCount);
        }
    }

    /// <summary>
    /// NaN and negative times count as 0, and 0.5 is cut to 0.1. Host and engine must agree on
    /// each, or their clocks would drift apart.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0.02f, 0.02f)]
    public void The_host_counts_a_frame_as_the_engine_does_capped_and_never_negative(float given, float counted)
    {
        var loop = new EngineLoop { RethrowExceptions = true };
        var host = new HostFrameRunner(loop, new FakePlatform(loop).Services);
        host.RunFrame(given);
        Assert.Equal(counted, (float)host.Clock, 6);
        Assert.Equal(counted, loop.Time.RealDelta, 6);
    }
}
