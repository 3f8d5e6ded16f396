/*
 * Checks the frame rate label at three frame lengths with game time stopped: it must read zero
 * until about half a second has passed, then the rounded rate.
 */
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Interface;

public sealed class FPSDisplayTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f / 64f, "FPS: 64")]
    [InlineData(0.02f, "FPS: 50")]
    [InlineData(0.03f, "FPS: 33")]
    public void The_label_shows_zero_until_half_a_second_of_real_time_then_the_measured_rate(float frame, string expected)
    {
        FPSDisplay? fps = null;
        _world.Load("Fps", scene =>
        {
            var canvas = Ui.Canvas(scene, "HUD");
            var text = Ui.Text(canvas, "FPSLabel", Placement.Fill(), "");
            fps = text.Object.Add<FPSDisplay>();
            fps.FPSTimer = text;
        });
        _world.Loop.Time.Scale = 0f;

        // Game time stands still; the label counts real time.
        var frames = (int)MathF.Ceiling(0.5f / frame);
        // At 0.03 s the half second takes 17 frames: after 15 (0.45 s) the label still shows 0,
        // and after 18 (0.54 s) it shows 33, from 33.3.
        _world.Frames(frames - 2, frame);
        Assert.Equal("FPS: 0", fps!.FPSTimer!.Value);
        _world.Frames(3, frame);
        Assert.Equal(expected, fps.FPSTimer.Value);
    }
}
