/*
 * Tests the built humanoid figure together with the animator controllers that move it. Build puts
 * the model, an Animator and an EventLog on one owner, so events raised by the clips while frames
 * run end up in the log with their weights. The tests set animator parameters by hand in place of
 * a hero, run time forward and read the log, the state or the bone positions. The last two need no
 * log: one scales the figure by its look, the other checks that a spawned avatar has bones of its
 * own.
 */
using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Scenes.GameScene.Lobby;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Hero;

public sealed class HumanoidTests : IDisposable
{
    private readonly GameplayWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Counts clip events by name with their weights, as the hero's handlers would see them.</summary>
    private sealed class EventLog : Behaviour
    {
        public readonly List<(string Name, float Weight)> Seen = new();

        /// <summary>
        /// Named like the hero's own handler, so the events of the hero's clips are received here
        /// as well.
        /// </summary>
        public void OnFootstep(AnimationEvent e) => Seen.Add(("OnFootstep", e.Weight));

        public void OnLand(AnimationEvent e) => Seen.Add(("OnLand", e.Weight));
    }

    /// <summary>
    /// The results are set inside the load callback, so the non-null returns rely on Load having
    /// run it before it comes back.
    /// </summary>
    private (Animator Animator, EventLog Log, HumanoidModel Model) Build()
    {
        Animator? animator = null;
        EventLog? log = null;
        HumanoidModel? model = null;
        _world.Load("Humanoid", scene =>
        {
            var owner = scene.Create("Owner");
            model = HumanoidBuilder.Build(scene, "Model", owner.Transform);
            animator = owner.Add<Animator>();
            // The animator sits on the owner and reaches the bones of the model below it through
            // this avatar.
            animator.Avatar = model.Avatar;
            animator.Controller = HeroAnimator.Controller;
            log = owner.Add<EventLog>();
        });
        return (animator!, log!, model!);
    }

    [Fact]
    public void Every_standard_bone_and_socket_is_there_with_feet_at_the_origin()
    {
        var (_, _, model) = Build();
        foreach (var bone in HumanBone.All) Assert.NotNull(model.Avatar.GetBone(bone));
        Assert.Same(model.Bone(HumanBone.HandR), model.ShieldSocket.Parent);
        Assert.Same(model.Bone(HumanBone.HandL), model.HammerSocket.Parent);
        Assert.True(model.CarryPoint.IsChildOf(model.Bone(HumanBone.Chest)));
        // The foot bone may sit a little above the floor, up to 0.12, but not under it.
        Assert.InRange(model.Bone(HumanBone.FootL).Position.Y, 0f, 0.12f);
        Assert.InRange(model.Bone(HumanBone.Head).Position.Y, 1.4f, 1.6f);
        Assert.True(model.ShieldSocket.Position.X > 0f, "the right hand is on +X");
        Assert.True(model.CarryPoint.Position.Z > 0.2f, "the carry point is in front");
    }

    [Fact]
    public void Walking_raises_a_footstep_per_heel_strike_at_full_weight()
    {
        var (animator, log, _) = Build();
        animator.SetFloat(HeroAnimator.Speed, HeroAnimator.WalkSpeed);
        // A step of 1/64 s is exact in binary, so 2 s is 128 steps with no rounding drift.
        _world.RunFor(2f, 1f / 64f);

        var steps = log.Seen.FindAll(e => e.Name == "OnFootstep");
        Assert.InRange(steps.Count, 3, 4);
        Assert.All(steps, s => Assert.Equal(1f, s.Weight, 4));
    }

    [Fact]
    public void Half_way_between_idle_and_walk_the_steps_carry_half_the_weight()
    {
        var (animator, log, _) = Build();
        // Speed blends idle at 0 with walking at WalkSpeed, so 0.4 of that speed gives the walk
        // clip a weight of 0.4, and its events carry the same number.
        animator.SetFloat(HeroAnimator.Speed, HeroAnimator.WalkSpeed * 0.4f);
        _world.RunFor(3f, 1f / 64f);

        var steps = log.Seen.FindAll(e => e.Name == "OnFootstep");
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.Equal(0.4f, s.Weight, 3));
    }

    [Fact]
    public void Landing_after_a_fall_raises_OnLand_with_most_of_the_weight()
    {
        var (animator, log, _) = Build();
        animator.SetBool(HeroAnimator.Grounded, false);
        animator.SetBool(HeroAnimator.FreeFall, true);
        // Half a second lets the blend into the falling state finish before the landing begins.
        _world.RunFor(0.5f, 1f / 64f);
        Assert.True(animator.IsInState(HeroAnimator.FreeFallState));

        // Both parameters change before the next frame runs, so the animator sees them together.
        animator.SetBool(HeroAnimator.FreeFall, false);
        animator.SetBool(HeroAnimator.Grounded, true);
        _world.RunFor(0.6f, 1f / 64f);

        // Fails on a missing landing as well as on a second one. The weight has to pass one half
        // because the hero plays a landing sound only for heavier events.
        var land = Assert.Single(log.Seen, e => e.Name == "OnLand");
        Assert.True(land.Weight > 0.5f, $"landing weight {land.Weight}");
    }

    [Fact]
    public void The_die_trigger_lays_the_figure_down()
    {
        var (animator, _, model) = Build();
        // Lets the standing pose take hold first, so the head height used for comparison comes
        // from the animated figure.
        _world.RunFor(0.2f, 1f / 64f);
        var standing = model.Bone(HumanBone.Head).Position.Y;
        animator.SetTrigger(HeroAnimator.Die);
        _world.RunFor(1.5f, 1f / 64f);

        Assert.True(animator.IsInState(HeroAnimator.DieState));
        // With a standing head at 1.5, for example, it must sink below 0.45.
        Assert.True(model.Bone(HumanBone.Head).Position.Y < standing * 0.3f);
    }

    [Theory]
    [InlineData(1.8f, 1f)]
    [InlineData(1.5f, 0.8f)]
    public void Looks_scale_the_figure(float height, float bulk)
    {
        HumanoidModel? model = null;
        _world.Load("Look", scene => model = HumanoidBuilder.Build(scene, "Model", null, HumanoidLook.Hero with { Height = height, Bulk = bulk }));
        var top = model!.Bone(HumanBone.Head).Position.Y;
        // At the reference height the head bone is 1.56 up, and it scales in proportion: half the
        // height would give 0.78. Bulk has no part in the formula, so the 0.8 case also shows that
        // bulk leaves the head height alone.
        Assert.Equal(height / HumanoidBuilder.ReferenceHeight * 1.56f, top, 3);
        Assert.Equal(Vector3.Zero, model.Root.Position);
    }

    [Fact]
    public void Spawned_lobby_avatars_animate_their_own_bones()
    {
        List<SceneObject>? templates = null;
        _world.Load("Avatars", scene => templates = AvatarTemplateBuilder.Build(scene, 5));
        Assert.Equal(5, templates!.Count);
        var copy = _world.Scene.Spawn(templates[2], new Vector3(3f, 0f, 0f), Quaternion.Identity);
        // Switched off so that the AI doesn't set animator parameters over the one set below.
        copy.Get<Game.Lobby.AIController>()!.Enabled = false;
        var animator = copy.Get<Animator>()!;
        animator.SetBool(AvatarAnimator.Walk, true);
        _world.RunFor(0.3f, 1f / 64f);

        var leg = animator.GetBone(HumanBone.UpperLegL)!;
        Assert.True(leg.IsChildOf(copy.Transform));
        Assert.NotEqual(Quaternion.Identity, leg.LocalRotation);
        // The template's leg must stay unturned. If the copy's animator still drove the template's
        // bones, this one would have moved.
        var templateLeg = templates[2].Transform.FindDeep(HumanBone.UpperLegL)!;
        Assert.Equal(Quaternion.Identity, templateLeg.LocalRotation);
    }
}
