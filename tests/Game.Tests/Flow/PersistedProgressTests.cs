/*
 * Checks that mission progress reaches the disk and is picked up by a later run. `Run` builds a
 * new world whose store lies over the test's own folder and loads the fixture with multiplayer
 * off, so the missions begin without a lobby. A test plays one world, abandons it without any
 * closing call, and then calls `Run` again to see where the second world resumes.
 */
using SkylineWarden.Engine.Storage;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Testing.Scenes;
using SkylineWarden.Game.Tests.Missions;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>Progress survives a restart: each run is a new engine over the same data folder.</summary>
public sealed class PersistedProgressTests : IDisposable
{
    /// <summary>
    /// The new GUID gives every test instance its own folder, while the two runs inside one test
    /// share it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skylinewarden-tests", Guid.NewGuid().ToString("N"));

    public PersistedProgressTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // A file still in use makes the delete throw `IOException`. It is swallowed so that
        // clean-up cannot fail a test, and the folder then stays behind.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private (MissionWorld World, StartOfPlayRefs Refs) Run()
    {
        var world = new MissionWorld();
        // Set before the scene is loaded, so the progress read at its start comes from the folder.
        world.Loop.Store = new KeyValueStore(_folder, world.Loop.Log);
        StartOfPlayRefs refs = null!;
        world.Load(scene => refs = MissionsFixture.Build(scene, s => s with { IsMultiplayer = false }));
        world.Step();
        return (world, refs);
    }

    [Fact]
    public void A_restart_inside_the_chain_resumes_at_the_next_step()
    {
        var (first, refs) = Run();
        first.RunFor(10f);
        Assert.Equal(0, refs.MissionManager.currentMissionIndex);
        refs.MissionManager.MoveToMextMission(0);
        first.RunFor(0.5f);
        // Completes step 1 and allows a single frame, so 2 must already be stored although step 2
        // has not opened.
        refs.MissionManager.MoveToMextMission(1);
        first.Step();

        // The half second never ends: the next run starts where the chain was heading.
        var (second, again) = Run();
        Assert.Equal(2, second.Loop.Store.GetInt(MissionManager.MissionNumberKey));
        second.RunFor(10f);
        Assert.Equal(2, again.MissionManager.currentMissionIndex);
        Assert.True(again.Hud.MissionPanel.ActiveSelf);
    }

    [Fact]
    public void After_the_tutorial_a_new_run_offers_its_last_step_again_and_cools_down_to_group_one()
    {
        var (first, refs) = Run();
        first.RunFor(10f);
        // Completes the eleven tutorial steps, 0 to 10, with half a second after each for the next
        // one to open.
        for (var i = 0; i <= 10; i++)
        {
            refs.MissionManager.MoveToMextMission(i);
            first.RunFor(0.5f);
        }
        Assert.True(first.Loop.Store.HasKey(MissionAssignPoint.TutorialDoneKey));

        var (second, again) = Run();
        second.RunFor(10f);
        Assert.Equal(10, again.MissionManager.currentMissionIndex);
        Assert.False(again.MissionAssignPoint.missionGroupInProgress);
        again.MissionManager.MoveToMextMission(10);
        // Completing step 10 a second time logs the group message and not the tutorial one.
        Assert.True(second.Logged("Entire Mission Group Finished. Starting cooldown timer."));
        // Long enough for the cooldown to run out, after which index 11 opens the first group.
        second.RunFor(301f, 0.1f);
        Assert.Equal(11, again.MissionManager.currentMissionIndex);
    }
}
