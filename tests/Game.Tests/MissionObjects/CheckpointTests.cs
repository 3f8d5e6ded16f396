/*
 * Checks the checkpoints that end tutorial steps by arrival, both single ones and routes, and the
 * guarded one that waits for its enemy to be gone. Each test starts a step or resumes a saved run,
 * moves the hero or another object onto a point, and reads the step's completed flag. Positions
 * come from the mission table through At, so the tests follow the table when points move.
 * Completion messages and enter sounds are counted in places to catch steps that finish twice.
 */
using System.Numerics;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Missions;
using SkylineWarden.Game.Scenes.GameScene.Missions;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Tests.MissionObjects;

public sealed class CheckpointTests : IDisposable
{
    private readonly MissionStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The table keeps flat coordinates, so its Y becomes z in the world and the height is zero.
    /// </summary>
    private static Vector3 At(int step, int point = 0)
    {
        var p = MissionTable.Steps[step].Points[point];
        return new Vector3(p.X, 0f, p.Y);
    }

    [Fact]
    public void Reaching_the_checkpoint_completes_its_step_once_hides_it_and_plays_the_enter_sound()
    {
        var content = _stage.Start(0);
        var point = _stage.In<MissionTriggerPoint>(0);
        _stage.Put(At(0));

        Assert.True(_stage.Play.MissionManager.data[0].isCompleted);
        Assert.False(point.Object.ActiveSelf);
        Assert.False(content.ActiveSelf);
        Assert.Equal(1, _stage.Played(SoundManager.instance!.Enter));
        // Finishing an already finished step must do nothing, so the log still holds one message.
        point.FinishThisStep();
        Assert.Equal(1, _stage.World.CountLogged("Completed Mission Index: 0"));
        // The next step starts after a short pause, which is over within 0.6 s.
        _stage.World.RunFor(0.6f);
        Assert.Equal(1, _stage.Current);
    }

    [Fact]
    public void A_route_reveals_its_points_one_arrival_at_a_time_and_the_last_completes_the_step()
    {
        _stage.Start(1);
        var route = _stage.In<MissionTriggerPoint>(1);
        var parts = route.MissionParts;
        // The first point of the route is the trigger itself, so there is one part fewer than
        // there are points.
        Assert.Equal(MissionTable.Steps[1].Points.Length - 1, parts.Length);
        Assert.All(parts, p => Assert.False(p.ActiveSelf));

        _stage.Put(At(1, 0));
        for (var i = 0; i < parts.Length; i++)
        {
            // After arrival i, part i and no other is showing. The step is still open then, and
            // going to point i + 1 brings on the next part or, at the last, completes the step.
            for (var k = 0; k < parts.Length; k++) Assert.Equal(k == i, parts[k].ActiveSelf);
            Assert.False(_stage.Play.MissionManager.data[1].isCompleted);
            _stage.Put(At(1, i + 1));
        }
        Assert.True(_stage.Play.MissionManager.data[1].isCompleted);
        Assert.Equal(parts.Length + 1, _stage.Played(SoundManager.instance!.Enter));
    }

    [Fact]
    public void A_run_resumed_in_the_tutorial_leaves_the_first_marker_off_and_walking_over_it_completes_nothing()
    {
        // Stored before joining, because the saved step number is read when play starts; the run
        // then begins at step 1.
        _stage.Loop.Store.SetInt(MissionManager.MissionNumberKey, 1);
        _stage.JoinGame();
        Assert.Equal(1, _stage.Current);
        Assert.False(_stage.Play.MissionManager.data[0].MissionObject!.ActiveSelf);

        _stage.Loop.Input.SetKey(Key.W, true);
        // The hero really walks instead of being placed, so he passes through the space of the
        // first marker. Getting one metre beyond it within 20 s proves the crossing took place.
        var crossed = _stage.World.RunUntil(() => _stage.Hero.Transform.Position.Z > At(0).Z + 1f, 20f);
        _stage.Loop.Input.SetKey(Key.W, false);
        Assert.True(crossed, "the hero walked past the first marker's crossing");
        Assert.False(_stage.Play.MissionManager.data[1].isCompleted);
        Assert.Equal(0, _stage.In<MissionTriggerPoint>(1).currePointNumber);
    }

    [Fact]
    public void Between_groups_an_arrival_only_plays_the_sound()
    {
        var content = _stage.Start(0);
        // An index of -1 means that no step is running. The marker is still there to be entered,
        // but the arrival has no step to complete.
        _stage.Play.MissionManager.currentMissionIndex = -1;
        _stage.Put(At(0));

        Assert.Equal(1, _stage.Played(SoundManager.instance!.Enter));
        Assert.False(_stage.Play.MissionManager.data[0].isCompleted);
        Assert.True(content.ActiveSelf);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void Anything_tagged_Player_arriving_completes_the_step_and_nothing_else_does(string tag, bool completes)
    {
        _stage.Start(0);
        // The hero is moved away so that the vehicle alone can set off the checkpoint, and its tag
        // decides the outcome.
        _stage.Hero.Transform.Position = new Vector3(30f, 0f, -30f);
        var car = _stage.World.Scene.Create("FreeVehicle");
        car.Tag = tag;
        car.Add<BoxCollider>().Size = new Vector3(2f, 1.5f, 4f);
        // The box is 1.5 m high and centred at 0.8 m, so its underside clears the ground by 0.05
        // m.
        car.Transform.Position = At(0) + new Vector3(0f, 0.8f, 0f);
        _stage.World.Step(2);

        Assert.Equal(completes, _stage.Play.MissionManager.data[0].isCompleted);
    }

    [Fact]
    public void A_guarded_checkpoint_opens_only_once_its_guard_is_gone()
    {
        const int step = 7;
        _stage.Start(step);
        var guard = _stage.In<MissionEnemy>(step);
        _stage.Put(At(step, 1));
        Assert.False(_stage.Play.MissionManager.data[step].isCompleted);

        var health = guard.Get<HealthSystem>()!;
        health.takedamage(health.maxHealth);
        Assert.True(health.isDie);
        // The guard counts as dead at once, but his object stays for RemoveDelay seconds. The
        // checkpoint waits for the removal, not the death: still shut 0.1 s before it, open 0.1 s
        // after. The hero stands on the point throughout and need not arrive again.
        _stage.World.RunFor(EnemyAI.RemoveDelay - 0.1f);
        Assert.False(_stage.Play.MissionManager.data[step].isCompleted);
        _stage.World.RunFor(0.2f);
        Assert.False(guard.IsAlive);
        Assert.True(_stage.Play.MissionManager.data[step].isCompleted);
    }

    [Fact]
    public void The_guard_s_hit_points_show_on_a_bar_above_his_caption_that_goes_with_him()
    {
        const int step = 7;
        _stage.Start(step);
        var guard = _stage.In<MissionEnemy>(step);
        var health = guard.Get<HealthSystem>()!;
        var bar = health.healthBar!;
        var anchor = bar.Transform.Parent!.Object.Get<WorldAnchor>()!;
        Assert.Same(guard.Transform, anchor.Target);
        var caption = guard.GetInChildren<TextLabel3D>()!;
        // The caption is centred on its position, so half its size is added to get its top edge;
        // the bar has to start above that.
        Assert.True(anchor.Offset.Y > caption.Transform.LocalPosition.Y + caption.Size * 0.5f, "the bar lies over the caption");

        health.takedamage(5f);
        // The guard has 15 hit points, so 5 damage leaves the bar two thirds full.
        Assert.Equal(10f / 15f, bar.FillAmount, 3);
        health.takedamage(health.maxHealth);
        _stage.World.RunFor(EnemyAI.RemoveDelay + 0.1f);
        // The bar follows the guard through an anchor and is not part of his object, so its
        // removal has to be checked separately.
        Assert.False(bar.IsAlive);
    }
}
