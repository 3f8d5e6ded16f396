/*
 * Rides through the built game scene with two keys held and requires that frames allocate no
 * managed memory, once on an ordinary bike and once on the hover bike.
 */
using SkylineWarden.Engine.Input;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Bikes;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Bikes;

public sealed class BikeAllocationTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Riding_through_the_city_with_the_bike_HUD_allocates_nothing_per_frame(bool hover)
    {
        GameSceneRefs? refs = null;
        _world.Load(SceneNames.GameScene, scene => refs = GameSceneBuilder.BuildWorld(scene));
        var bikes = refs!.Bikes!;
        BikeMount.Mount(refs, hover ? bikes.Hover : bikes.Bikes[0]);
        var input = _world.Loop.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.D, true);
        // Past the services' start-up, the first passes of every clip and the first boost of the HUD texts.
        _world.RunFor(12f, 1f / 60f);
        // The counter only grows and covers this thread alone, so a garbage collection cannot hide
        // an allocation; a single small object in the 120 frames fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) _world.Frames(1, 1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves the HUD still had a ridden bike.
        Assert.True(bikes.RideHud.Ridden != null);
    }
}
