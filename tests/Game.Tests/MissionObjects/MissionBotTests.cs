/*
 * Lets a scripted player go through the whole game scene, first the tutorial and then the three
 * mission groups, and checks that each step ends once and by its own object. Run advances the bot
 * frame by frame until a step's completed flag is set or a limit of game time has passed. If the
 * limit is hit, Where describes the step, time and place for the failure message. All stages share
 * one world and one log, so the counts at the end cover the entire run.
 */
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.StartOfPlay;
using SkylineWarden.Game.Tests.Missions;
using SkylineWarden.Game.Testing.Pilots;
using SkylineWarden.Game.Testing.Diagnostics;

namespace SkylineWarden.Game.Tests.MissionObjects;

/// <summary>A scripted player plays the real scene: the whole tutorial on its objects, then each group after its cooldown.</summary>
public sealed class MissionBotTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The scene leaves state behind for the whole process, which is cleared so that later tests do
    /// not start with it.
    /// </summary>
    public void Dispose() => GameProcessState.Reset();

    [Fact]
    public void The_bot_plays_the_tutorial_from_the_lobby_to_its_end_and_then_every_group()
    {
        var world = new MissionWorld(seed: 11);
        world.Loop.Input.SetWindowSize(1280, 720);
        GameSceneRefs scene = null!;
        StartOfPlayRefs play = null!;
        // The scene is built inside the load, so both variables are null until this call returns.
        world.Load(s => (scene, play) = GameSceneBuilder.BuildAll(s), SceneNames.GameScene);
        var bot = new MissionBot(world.Loop, scene, play);
        var data = play.MissionManager.data;
        // Fetched before play begins, because some of these objects are destroyed on the way and
        // could not be found later. Inactive children are included, since steps that have not
        // started keep their objects off.
        var bomb = data[5].MissionObject!.GetInChildren<BombScript>(true)!;
        var civilian = data[2].MissionObject!.GetInChildren<InjuredCivilian>(true)!;
        var stand = data[4].MissionObject!.GetInChildren<GroceryBuy>(true)!;
        var car = data[8].MissionObject!.GetInChildren<CarHealthSystem>(true)!;

        var tutorialEnd = play.MissionAssignPoint.tutorialEndIndex;
        Assert.True(Run(bot, world, () => data[tutorialEnd].isCompleted, 600f), Where(world, play));
        for (var i = 0; i <= tutorialEnd; i++) Assert.Equal(1, world.CountLogged("Completed Mission Index: " + i));
        Assert.True(world.Loop.Store.HasKey(MissionAssignPoint.TutorialDoneKey));
        // Between the tutorial and the first group no step is running, which the manager shows as
        // -1.
        Assert.Equal(-1, play.MissionManager.currentMissionIndex);
        // Each step was ended by its own object: defused, handed over at the ambulance, bought, wrecked.
        Assert.True(bomb.isDefused);
        Assert.False(civilian.IsAlive);
        Assert.False(stand.IsAlive);
        Assert.True(car.isDestroyed);
        Assert.Equal(1, world.CountLogged("Suspects dead: 3/3"));
        // The combat steps were fought with the laser and both thrown weapons, the car by the weapons' hits.
        Assert.True(scene.Weapons.Laser.TickCount > 0);
        Assert.True(scene.Weapons.Shield.ThrowCount > 0 && scene.Weapons.Hammer.ThrowCount > 0);
        Assert.True(world.CountLogged("Hit MissionCar") > 0);

        var groupEnd = play.MissionAssignPoint.mission1EndIndex;
        // The limit of 540 s of game time has to cover the cooldown before the group as well as
        // its steps.
        Assert.True(Run(bot, world, () => data[groupEnd].isCompleted, 300f + 240f), Where(world, play));
        for (var i = play.MissionAssignPoint.mission1StartIndex; i <= groupEnd; i++) Assert.Equal(1, world.CountLogged("Completed Mission Index: " + i));

        // The other two groups, with the second getaway car and the second guard: every step of the list is played.
        foreach (var end in new[] { play.MissionAssignPoint.mission2EndIndex, play.MissionAssignPoint.mission3EndIndex })
        {
            Assert.True(Run(bot, world, () => data[end].isCompleted, 300f + 240f), Where(world, play));
        }
        // Counts over the whole log, so a tutorial step completed again during a later group would
        // be caught as well. The count must match whole messages, or index 1 would be found again
        // in index 10.
        for (var i = 0; i < data.Count; i++) Assert.Equal(1, world.CountLogged("Completed Mission Index: " + i));
        Assert.Equal(0, world.Logs.UnexpectedErrors());
        Assert.Equal(0, world.Logs.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The goal is tested before the clock, so a step finished in the last frame still counts. Time
    /// is game time, which moves on with RunFrame, so the limit does not depend on the speed of the
    /// machine.
    /// </summary>
    private static bool Run(MissionBot bot, MissionWorld world, Func<bool> done, float seconds)
    {
        var end = world.Loop.Time.Now + seconds;
        while (!done())
        {
            if (world.Loop.Time.Now > end) return false;
            bot.RunFrame(Frame);
        }
        return true;
    }

    /// <summary>
    /// Evaluated after Run has returned, so it describes the moment the run stopped. It is also
    /// built when the run succeeds, so an object tagged Player must exist in either case.
    /// </summary>
    private static string Where(MissionWorld world, StartOfPlayRefs play) =>
        $"step {play.MissionManager.currentMissionIndex} at {world.Loop.Time.Now:0.0} s, hero at {world.Scene.FindWithTag("Player")!.Transform.Position}";
}
