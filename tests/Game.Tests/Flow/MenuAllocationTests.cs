/*
 * Measures the managed bytes the test thread allocates while a menu scene idles and while its
 * loading bar runs, and expects zero for both.
 */
using SkylineWarden.Game.Scenes;

namespace SkylineWarden.Game.Tests.Flow;

public class MenuAllocationTests
{
    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.EnvSelection)]
    [InlineData(SceneNames.CharacterSelection)]
    [InlineData(SceneNames.CageSelection)]
    public void Idle_frames_and_the_loading_bar_allocate_nothing(string scene)
    {
        var w = new FlowWorld(scene);
        // Past the services' start-up, whose one-off work (SDK starts, the remote update) allocates.
        w.RunFor(12f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        if (scene == SceneNames.EnvSelection) w.Find<SkylineWarden.Game.Flow.EnvLoader>().BackButton();
        else w.Loader.OnStartClicked();
        // These two frames take the one-off cost of starting the move. With the 40 measured ones
        // they make about 0.66 s, which ends before a one-second bar is full and a scene load
        // would allocate.
        w.Step(2);
        before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(40);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
