/*
 * Measures how much managed memory the real gameplay scene allocates per frame once it is warm.
 * The test builds the scene in a headless world, swaps the recording sinks for silent ones and
 * runs three seconds so that first-time allocations are over. It then reads the thread's
 * allocation counter before and after 300 frames and expects no difference.
 */
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;

namespace SkylineWarden.Game.Tests.Scenes;

public sealed class GameSceneAllocationTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_warm_scene_with_the_hero_walking_in_circles_and_the_camera_turning_allocates_nothing_per_frame()
    {
        _world.Load(SceneNames.GameScene, scene => GameSceneBuilder.BuildWorld(scene));
        // The recording sinks of the test world keep what they get; the game's own path is what is measured.
        _world.Loop.Log.RemoveSink(_world.Logs);
        _world.Loop.Audio.Output = Engine.Audio.NullAudioOutput.Instance;
        var input = _world.Loop.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.D, true);
        _world.RunFor(3f, 1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Over the 300 frames these turns add up to 150, while W and D stay held from the
            // warm-up.
            input.AddLook(0.5f, 0f);
            _world.Frames(1, 1f / 60f);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes over 300 frames");
    }
}
