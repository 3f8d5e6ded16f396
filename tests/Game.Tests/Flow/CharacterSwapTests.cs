using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Diagnostics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Game.Content.Characters;
using SkylineWarden.Game.Flow;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.Weapons;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Tests.Flow;

/// <summary>The chosen character put on the hero at the start of play, and what the swap rebinds.</summary>
public class CharacterSwapTests
{
    private static bool Under(Transform? t, SceneObject root)
    {
        for (; t != null; t = t.Parent)
        {
            if (t == root.Transform) return true;
        }
        return false;
    }

    private static void AssertBoundTo(SwapStage s, SceneObject model, bool sharedHitEffect)
    {
        var rig = model.Get<RigPass>()!;
        var shield = s.Hero.Get<ShieldThrower>()!;
        var hammer = s.Hero.Get<ShieldThrowers>()!;
        Assert.Same(rig.RightHand!.Transform, shield.handPoint);
        Assert.Same(rig.RightHandShield!.Transform, shield.shield);
        Assert.Same(rig.Shield, shield.shieldCollider);
        Assert.Same(rig.RightHand.Transform, shield.shield!.Parent);
        Assert.Same(rig.LeftHand!.Transform, hammer.handPoint);
        Assert.Same(rig.LeftHandShield!.Transform, hammer.shield);
        Assert.Same(rig.Hammer, hammer.shieldCollider);
        Assert.True(shield.Enabled && hammer.Enabled);
        Assert.Same(rig.CarryPoint!.Transform, s.Hero.Get<PlayerPickup>()!.CarryPoint);
        Assert.Same(model, s.Hero.Get<PlayerInteraction>()!.playerMesh);
        Assert.Same(model, OpenWorldManager.Instance!.playerman);
        Assert.Same(model.Transform, s.Refs.Hero.Animator.Avatar!.Root);
        Assert.Same(s.Refs.Hero.PlayerParentPoint, model.Transform.Parent);
        Assert.Equal(Vector3.Zero, model.Transform.LocalPosition);
        if (sharedHitEffect)
        {
            var effect = s.Refs.Combat.Effects.HitParticleEffect;
            Assert.Same(effect, OpenWorldManager.Instance.HitEffect);
            Assert.Same(effect, rig.RightHandShield.Get<PlayerAttackObjDetection>()!.HitEffect);
            Assert.Same(effect, rig.LeftHandShield.Get<PlayerAttackObjDetection>()!.HitEffect);
        }
    }

    [Theory]
    [InlineData(null, 0, 0)]
    [InlineData(2, 2, 2)]
    [InlineData(5, 5, 5)]
    [InlineData(6, 6, 0)]
    [InlineData(-1, -1, 0)]
    public void The_stored_choice_is_the_hero_at_the_start_and_one_outside_the_roster_is_character_zero(int? stored, int logged, int worn)
    {
        using var s = new SwapStage(stored);
        var old = s.Refs.Hero.Model.Object;

        Assert.False(old.IsAlive);
        Assert.Equal(CharacterRoster.Characters[worn].Name + ObjectClonerSuffix, s.Model.Name);
        Assert.Contains(s.World.Logs.Entries, e => e.Level == LogLevel.Error && e.Message == "The Value of Prefab in GP is " + logged);
        Assert.Equal(worn == logged ? 0 : 1, s.World.Logs.Count(LogLevel.Warning));
        AssertBoundTo(s, s.Model, sharedHitEffect: true);
    }

    private const string ObjectClonerSuffix = " (copy)";

    [Fact]
    public void The_new_shield_flies_and_comes_back_to_the_new_hand()
    {
        using var s = new SwapStage(3);
        var shield = s.Hero.Get<ShieldThrower>()!;
        var rest = shield.shield!.LocalPosition;
        shield.TryThrow();
        s.World.Frames(3);
        Assert.True(shield.IsFlying);
        Assert.Null(shield.shield.Parent);
        s.World.RunFor(1f);
        Assert.False(shield.IsFlying);
        Assert.True(Under(shield.shield, s.Model));
        Assert.Equal(rest, shield.shield.LocalPosition);
    }

    [Fact]
    public void A_carried_civilian_moves_to_the_new_carry_point_instead_of_going_with_the_old_model()
    {
        using var s = new SwapStage();
        var carried = s.World.Scene.Create("Carried", s.Hero.Get<PlayerPickup>()!.CarryPoint);
        var next = CharacterModelSwap.Run(s.Refs.Hero.Movement, s.Templates[4], shareHitEffect: false)!;
        s.World.Frames();

        Assert.True(carried.IsAlive);
        Assert.Same(next.Get<RigPass>()!.CarryPoint!.Transform, carried.Transform.Parent);
    }

    [Fact]
    public void A_template_without_sockets_binds_what_it_can_and_a_missing_template_changes_nothing()
    {
        using var s = new SwapStage();
        var before = s.Model;
        Assert.Null(CharacterModelSwap.Run(s.Refs.Hero.Movement, null, shareHitEffect: true));
        s.World.Frames();
        Assert.True(before.IsAlive);
        Assert.Same(before, s.Refs.Hero.Movement.playerModel);

        var bare = s.World.Scene.CreateTemplate("Bare");
        var body = s.World.Scene.Create("Body", bare.Transform);
        body.Add<MeshRenderer>();
        var shield = s.Hero.Get<ShieldThrower>()!;
        var carry = s.Hero.Get<PlayerPickup>()!.CarryPoint;
        var avatar = s.Refs.Hero.Animator.Avatar;
        var model = CharacterModelSwap.Run(s.Refs.Hero.Movement, bare, shareHitEffect: true)!;
        s.World.Frames();

        Assert.False(before.IsAlive);
        Assert.Same(model, OpenWorldManager.Instance!.playerman);
        Assert.Same(model, s.Hero.Get<PlayerInteraction>()!.playerMesh);
        Assert.Same(avatar, s.Refs.Hero.Animator.Avatar);
        Assert.Same(carry, s.Hero.Get<PlayerPickup>()!.CarryPoint);
        // The old weapon went with the old model: the thrower refuses until a model with sockets comes.
        shield.TryThrow();
        Assert.False(shield.IsFlying);

        var back = CharacterModelSwap.Run(s.Refs.Hero.Movement, s.Templates[1], shareHitEffect: true)!;
        s.World.Frames();
        AssertBoundTo(s, back, sharedHitEffect: true);
    }
}
