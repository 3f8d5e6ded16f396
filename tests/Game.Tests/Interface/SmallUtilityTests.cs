/*
 * Checks two small components: one hides its object a set time after each showing, the other tells
 * the application services to keep the screen awake.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.Interface;
using SkylineWarden.Game.Tests.Scenes;
using SkylineWarden.Platform.Application;

namespace SkylineWarden.Game.Tests.Interface;

public sealed class SmallUtilityTests : IDisposable
{
    private const float Frame = 1f / 64f;
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_self_hiding_object_hides_3_s_after_each_showing_and_a_changed_lifetime_falls_back_at_the_hide()
    {
        DeactiveDelay? delay = null;
        _world.Load("Hide", scene => delay = scene.Create("Toast").Add<DeactiveDelay>());
        var toast = delay!.Object;
        // Stops one frame short of 3 s, so the single frame after it must be the one that hides
        // the object.
        _world.RunFor(3f - Frame, Frame);
        Assert.True(toast.ActiveSelf);
        _world.Frames(1, Frame);
        Assert.False(toast.ActiveSelf);

        toast.SetActive(true);
        // Set after the showing, so the wait already running keeps its 3 s: the object is still
        // visible at 2 s. When it hides, LifeTime goes back to 3.
        delay.LifeTime = 1f;
        _world.RunFor(2f, Frame);
        Assert.True(toast.ActiveSelf);
        _world.RunFor(1f, Frame);
        Assert.False(toast.ActiveSelf);
        Assert.Equal(3f, delay.LifeTime);
    }

    [Fact]
    public void The_screen_is_kept_awake_from_the_first_frame_and_a_missing_host_is_logged()
    {
        var app = new ApplicationServices();
        _world.Load("Awake", scene =>
        {
            scene.Create("Awake").Add<NeverSleepInvoker>().Application = app;
            // This one gets no application services and accounts for the single warning; the
            // disabled component below must add none.
            scene.Create("Lost").Add<NeverSleepInvoker>();
            scene.Create("Inert").Add<DisableAllInputs>().Enabled = false;
        });
        Assert.False(app.ScreenNeverSleeps);
        _world.Frames(1, Frame);
        Assert.True(app.ScreenNeverSleeps);
        Assert.Equal(1, _world.Logs.Count(LogLevel.Warning));
    }
}
