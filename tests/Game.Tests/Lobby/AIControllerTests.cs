/*
 * Tests the lobby avatar's AI: how it draws a task by weight and how long each task keeps it busy.
 * Template bakes a floor and builds an avatar template; Spawn writes the task weights into that
 * template and then makes the copy that a test drives frame by frame. The weights have to be in
 * place before the copy is made, since it starts out with the template's list. Log lines mark the
 * start of each talk or attack, which lets the tests measure whole cycles.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Lobby;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Lobby;

public sealed class AIControllerTests : IDisposable
{
    private const float Frame = 1f / 64f;

    /// <summary>
    /// The fixed seed makes the draws repeat from run to run, so the share check below gives a
    /// steady result.
    /// </summary>
    private readonly GameplayWorld _world = new(seed: 7);

    public void Dispose() => _world.Dispose();

    /// <summary>A 40 m floor with its walkable surface and one of the game's avatar templates; a test spawns copies.</summary>
    private SceneObject Template()
    {
        SceneObject template = null!;
        _world.Load("Avatars", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Layer = GameLayers.Ground;
            // The box is 1 m thick, so its centre at -0.5 puts the top at height 0, where the
            // copies are spawned.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            var surface = scene.Create("Surface").Add<NavSurface>();
            // The bake covers the same 40 m square as the floor and takes the ground layer as
            // walkable, so the collider and its layer must be set before it.
            surface.Bake(new NavBakeSettings
            {
                Min = new Vector2(-20f, -20f),
                Max = new Vector2(20f, 20f),
                WalkableLayers = LayerMask.FromLayer(GameLayers.Ground),
            });
            template = AvatarTemplateBuilder.Build(scene, 1, surface)[0];
        });
        return template;
    }

    /// <summary>
    /// Changes the template itself: the old weights are cleared, so the copy knows just the tasks
    /// given here.
    /// </summary>
    private AIController Spawn(SceneObject template, params (AITask Task, int Weight)[] weights)
    {
        var ai = template.Get<AIController>()!;
        ai.taskWeights.Clear();
        foreach (var (task, weight) in weights) ai.taskWeights.Add(new AITaskWeight(task, weight));
        return _world.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity).Get<AIController>()!;
    }

    private int Logged(string text) => _world.Logs.Entries.Count(e => e.Message == text);

    /// <summary>
    /// Each row pairs a weight list with the tasks that may come out. An empty list or one of zeros
    /// falls back to Wait. In the last row Talk is listed twice, and 1 + 1 against 2 for Jump gives
    /// each half of the draws.
    /// </summary>
    public static TheoryData<(AITask, int)[], AITask[]> Lists => new()
    {
        { new[] { (AITask.Move, 1), (AITask.Jump, 0), (AITask.Talk, 1) }, new[] { AITask.Move, AITask.Talk } },
        { new[] { (AITask.Jump, 0), (AITask.Attack, 0) }, new[] { AITask.Wait } },
        { Array.Empty<(AITask, int)>(), new[] { AITask.Wait } },
        { new[] { (AITask.Talk, 1), (AITask.Jump, 2), (AITask.Talk, 1) }, new[] { AITask.Talk, AITask.Jump } },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Tasks_are_drawn_with_their_weights_share_and_never_with_weight_zero((AITask, int)[] weights, AITask[] drawn)
    {
        var ai = Spawn(Template(), weights);
        // Switched off so that the loop below is the only one drawing tasks.
        ai.Enabled = false;
        var counts = new Dictionary<AITask, int>();
        for (var i = 0; i < 4000; i++)
        {
            var t = ai.GetTaskByWeight();
            counts[t] = counts.GetValueOrDefault(t) + 1;
        }
        Assert.Equal(drawn.OrderBy(t => t), counts.Keys.OrderBy(t => t));
        // With equal shares, 2000 of 4000 draws are expected with a standard deviation of about
        // 32, so a margin of 200 is wide.
        if (drawn.Length == 2) Assert.InRange(counts[drawn[0]], 1800, 2200);
    }

    [Fact]
    public void The_same_seed_draws_the_same_tasks()
    {
        AITask[] Draws()
        {
            using var world = new GameplayWorld(seed: 21);
            var template = world.Scene.CreateTemplate("T");
            var ai = template.Add<AIController>();
            // Adding 1 keeps a task numbered 0 in the draw, and the weights differ from task to
            // task.
            foreach (var t in Enum.GetValues<AITask>()) ai.taskWeights.Add(new AITaskWeight(t, 1 + (int)t));
            var copy = world.Scene.Spawn(template).Get<AIController>()!;
            copy.Enabled = false;
            return Enumerable.Range(0, 50).Select(_ => copy.GetTaskByWeight()).ToArray();
        }
        // Each call builds its own world, so equal lists can come only from the equal seed.
        Assert.Equal(Draws(), Draws());
    }

    [Fact]
    public void A_talk_cycle_lasts_four_seconds_and_the_finished_task_is_set_only_when_it_ends()
    {
        var ai = Spawn(Template(), (AITask.Talk, 1));
        var line = ai.Name + " is talking";
        _world.Frames(1, Frame);
        Assert.Equal(1, Logged(line));
        Assert.True(ai.IsBusy);
        // While the avatar talks, the field still holds its starting value; it turns to Talk only
        // once the task is done.
        Assert.Equal(AITask.Move, ai.aITask);
        // After one frame the animator may still be blending, so Talk counts as the next state
        // too.
        Assert.True(ai.Get<Animator>()!.IsInState(AvatarAnimator.TalkState) || ai.Get<Animator>()!.NextState?.Name == AvatarAnimator.TalkState);

        _world.RunFor(2f, Frame);
        Assert.False(ai.IsBusy);
        Assert.Equal(AITask.Talk, ai.aITask);
        // About 3.9 s have passed and there is still one line; 0.2 s more crosses the 4 s mark,
        // where the second talk starts.
        _world.RunFor(1.9f, Frame);
        Assert.Equal(1, Logged(line));
        _world.RunFor(0.2f, Frame);
        Assert.Equal(2, Logged(line));
        _world.RunFor(4f, Frame);
        Assert.Equal(3, Logged(line));
    }

    [Fact]
    public void A_walk_goes_to_a_point_of_the_surface_within_reach_with_walk_set_and_stands_after_arriving()
    {
        var ai = Spawn(Template(), (AITask.Move, 1));
        var animator = ai.Get<Animator>()!;
        var agent = ai.Get<NavAgent>()!;
        _world.Frames(2, Frame);
        Assert.True(animator.GetBool(AvatarAnimator.Walk));
        var target = agent.Destination;
        Assert.InRange(Vector3.Distance(target, Vector3.Zero), 0f, 2f * ai.wanderRadius);
        Assert.True(agent.Surface!.IsWalkable(target));

        // The guard ends the wait after 1920 frames, or 30 s, if the avatar never arrives.
        var guard = 0;
        while (animator.GetBool(AvatarAnimator.Walk) && guard++ < 64 * 30) _world.Frames(1, Frame);
        Assert.False(animator.GetBool(AvatarAnimator.Walk));
        // Heights are left out, and 0.05 m is allowed on top of the agent's stopping distance.
        Assert.True(Vector3.Distance(new Vector3(target.X, 0f, target.Z), new Vector3(ai.Transform.Position.X, 0f, ai.Transform.Position.Z)) <= agent.StoppingDistance + 0.05f);
        Assert.True(ai.IsBusy, "the standing time after the walk is part of the task");
        // The standing time is 2 s; the rest is slack for the frames around it.
        _world.RunFor(2.05f, Frame);
        Assert.False(ai.IsBusy);
        Assert.Equal(AITask.Move, ai.aITask);
    }

    [Fact]
    public void Without_an_animator_the_tasks_keep_their_times_and_the_attack_is_still_logged()
    {
        var template = Template();
        _world.Scene.Destroy(template.Get<Animator>());
        // Gives the removal a frame to take effect, so that the copy is made without an animator.
        _world.Frames(1, Frame);
        var ai = Spawn(template, (AITask.Attack, 1));
        _world.Frames(1, Frame);
        Assert.Equal(1, Logged(ai.Name + " is attacking"));
        // One line at about 3.4 s and two at about 3.6 s place the length of an attack cycle
        // between them.
        _world.RunFor(3.4f, Frame);
        Assert.Equal(1, Logged(ai.Name + " is attacking"));
        _world.RunFor(0.2f, Frame);
        Assert.Equal(2, Logged(ai.Name + " is attacking"));
    }
}
