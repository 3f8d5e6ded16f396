using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Emotes;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Vehicles;
using SkylineWarden.Game.Weapons;
using SkylineWarden.Game.World;

namespace SkylineWarden.Game.Flow;

/// <summary>
/// Puts a new character model on the hero: a copy of the template under the hero's parent point, the
/// old model destroyed, the animator's avatar, both throwers, the carry point, the mesh the car hides
/// and the registry's current model pointed at the new one. The template is checked before anything is
/// destroyed, and a template without a socket leaves what it cannot bind as it was. The emote step is
/// the caller's, since the start of play and the tablet time it differently.
/// </summary>
public static class CharacterModelSwap
{
    /// <summary>The new model, or null when the template or the hero's parent point is missing (nothing then changes).</summary>
    public static SceneObject? Run(HeroMovementController? hero, SceneObject? template, bool shareHitEffect)
    {
        if (!Objects.Exists(hero) || !Objects.Exists(template) || hero!.playerParentPoint == null || !hero.playerParentPoint.Object.IsAlive)
        {
            hero?.Log.Warning("The character swap has no hero, template or parent point; the hero keeps its model.");
            return null;
        }
        var scene = hero.Scene;
        var model = scene.Spawn(template!, hero.playerParentPoint);
        model.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;

        var old = hero.playerModel;
        var oldRig = Objects.Exists(old) ? old!.Get<RigPass>() : null;
        var source = model.Get<Animator>();
        var anim = hero._anim ?? hero.Get<Animator>();
        if (source != null && source.Avatar != null && anim != null) anim.Avatar = source.Avatar;
        hero.playerModel = model;

        var rig = model.Get<RigPass>();
        if (rig != null)
        {
            Bind(hero.Get<ShieldThrower>(), rig.RightHand, rig.RightHandShield, rig.Shield, shareHitEffect);
            Bind(hero.Get<ShieldThrowers>(), rig.LeftHand, rig.LeftHandShield, rig.Hammer, shareHitEffect);
            var pickup = hero.Get<PlayerPickup>();
            if (pickup != null && Objects.Exists(rig.CarryPoint))
            {
                pickup.CarryPoint = rig.CarryPoint!.Transform;
                CarryOver(oldRig, pickup.CarryPoint);
            }
        }

        // Our models are built of many parts with no single skin, so the car hides the whole model.
        var interaction = hero.Get<PlayerInteraction>();
        if (interaction != null)
        {
            interaction.playerMesh = model;
            if (interaction.inCar) model.SetActive(false);
        }
        var registry = OpenWorldManager.Instance;
        if (Objects.Exists(registry)) registry!.playerman = model;

        if (Objects.Exists(old)) scene.Destroy(old);
        return model;
    }

    /// <summary>Switches the hero's emote component on or off (it does not react, so the player sees no change).</summary>
    public static void SwitchEmotes(HeroMovementController hero, bool on)
    {
        var emotes = hero.Get<EmotesPlay>();
        if (emotes != null) emotes.Enabled = on;
    }

    private static void Bind(WeaponThrower? thrower, SceneObject? hand, SceneObject? weapon, Engine.Physics.Collider? collider, bool shareHitEffect)
    {
        if (thrower == null || !Objects.Exists(hand) || !Objects.Exists(weapon)) return;
        thrower.Enabled = true;
        thrower.handPoint = hand!.Transform;
        thrower.shield = weapon!.Transform;
        thrower.shieldCollider = collider;
        if (shareHitEffect)
        {
            var detection = weapon.Get<PlayerAttackObjDetection>();
            var registry = OpenWorldManager.Instance;
            if (detection != null && Objects.Exists(registry)) detection.HitEffect = registry!.HitEffect;
        }
        thrower.ResetShield();
    }

    // A civilian carried at the old model's carry point would be destroyed with it.
    private static void CarryOver(RigPass? oldRig, Transform carryPoint)
    {
        if (oldRig == null || !Objects.Exists(oldRig.CarryPoint)) return;
        var from = oldRig.CarryPoint!.Transform;
        if (from == carryPoint) return;
        while (from.ChildCount > 0)
        {
            var carried = from.GetChild(0);
            var local = carried.LocalPosition;
            var rotation = carried.LocalRotation;
            carried.SetParent(carryPoint, keepWorldPose: false);
            carried.LocalPosition = local;
            carried.LocalRotation = rotation;
        }
    }
}
