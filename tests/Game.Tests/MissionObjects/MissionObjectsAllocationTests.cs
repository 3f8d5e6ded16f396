using SkylineWarden.Game.Testing.Scenes;

namespace SkylineWarden.Game.Tests.MissionObjects;

public sealed class MissionObjectsAllocationTests : IDisposable
{
    private readonly MissionStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0, 10)]
    [InlineData(11, 13)]
    public void With_every_object_of_a_group_in_play_a_warm_frame_allocates_nothing(int first, int last)
    {
        _stage.JoinGame();
        MissionGroupShow.Show(_stage.Loop, first, last);
        // The recording sinks of the test world keep what they get; the game's own path is what is measured.
        _stage.Loop.Log.RemoveSink(_stage.World.Logs);
        _stage.Loop.Audio.Output = Engine.Audio.NullAudioOutput.Instance;
        // Past the typing of the briefing (it builds its growing text) and a lap of the car (new grid cells of the broad phase).
        _stage.World.RunFor(16f, 1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) _stage.World.Step(1, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes over 300 frames");
    }
}
