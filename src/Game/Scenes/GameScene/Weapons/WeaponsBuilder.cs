using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Input;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Weapons;
using SkylineWarden.Game.Scenes.GameScene.Combat;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Weapons;

namespace SkylineWarden.Game.Scenes.GameScene.Weapons;

/// <summary>
/// The hero's weapons in "GameScene": the eye laser (held on the FIRE button or R) with its beam and
/// hit particle, the shield of the right hand (SHIELD or G) and the hammer of the left (HAMMER or Q) on
/// the hero's model, all three buttons in the on-foot controls above the context buttons. The thrown
/// weapons play the scene's shared hit effect.
/// </summary>
public static class WeaponsBuilder
{
    public const Key FireKey = Key.R;
    public const Key ShieldKey = Key.G;
    public const Key HammerKey = Key.Q;

    /// <summary>Where the eyes are on the 1.8 m hero, relative to its feet.</summary>
    public static readonly Vector3 EyeHeight = new(0f, 1.68f, 0.14f);

    private static readonly Color ButtonBack = new(0.1f, 0.14f, 0.22f, 0.72f);
    private static readonly Color FireBack = new(0.42f, 0.08f, 0.1f, 0.78f);
    private static readonly Color BeamColour = new(1f, 0.18f, 0.12f);

    public static WeaponsRefs Build(Scene scene, HeroRig hero, HudRefs hud, CombatRefs combat)
    {
        var rig = WeaponModels.Equip(scene, hero.Model, GameLayers.Player);
        var (fire, shieldButton, hammerButton) = Buttons(hud);

        var eye = scene.Create("EyeFirePoint", hero.Object.Transform).Transform;
        eye.LocalPosition = EyeHeight;
        var beam = scene.Create("LaserBeam").Add<LineRenderer>();
        beam.PointCount = 2;
        beam.Width = 0.07f;
        beam.Colour = new Vector4(BeamColour.R, BeamColour.G, BeamColour.B, 0.95f);
        beam.Visible = false;
        var hit = LaserHit(scene);

        var laser = hero.Object.Add<PlayerLaserAttack>();
        laser.eyeFirePoint = eye;
        laser.hitLayers = LayerMask.FromLayers(GameLayers.Enemies, GameLayers.Buildings, GameLayers.Ground);
        laser.leaserWidth = 1.2f;
        laser.HitParticle = hit;
        laser.laserLine = beam;
        fire.PointerDown.AddSceneListener(laser, _ => laser.FireLasserButton());
        fire.PointerUp.AddSceneListener(laser, _ => laser.StopLasserButton());

        var shared = combat.Effects.HitParticleEffect;
        var shield = hero.Object.Add<ShieldThrower>();
        Bind(shield, rig.RightHand!.Transform, rig.RightHandShield!.Transform, rig.Shield!, shieldButton, shared);
        var hammer = hero.Object.Add<ShieldThrowers>();
        Bind(hammer, rig.LeftHand!.Transform, rig.LeftHandShield!.Transform, rig.Hammer!, hammerButton, shared);

        return new WeaponsRefs(laser, beam, eye, hit, shield, hammer, rig, fire, shieldButton, hammerButton);
    }

    private static void Bind(WeaponThrower thrower, Transform hand, Transform weapon, Collider collider, Button button, ParticleEffect? hitEffect)
    {
        thrower.handPoint = hand;
        thrower.shield = weapon;
        thrower.shieldCollider = collider;
        thrower.throwButton = button;
        var detection = weapon.Object.Get<PlayerAttackObjDetection>();
        if (detection != null) detection.HitEffect = hitEffect;
    }

    private static ParticleEffect LaserHit(Scene scene)
    {
        var effect = scene.Create("LaserHitParticle").Add<ParticleEffect>();
        effect.BurstCount = 14;
        effect.Lifetime = 0.3f;
        effect.Speed = 3f;
        effect.Size = 0.12f;
        effect.Gravity = -3f;
        effect.StartColour = new Vector4(1f, 0.85f, 0.4f, 1f);
        effect.EndColour = new Vector4(1f, 0.15f, 0.05f, 0f);
        return effect;
    }

    // A row above the context buttons (get in, pick up, buy) and left of the fly button.
    private static (Button Fire, Button Shield, Button Hammer) Buttons(HudRefs hud)
    {
        Component parent = hud.OnFootControls.Get<RectTransform>() ?? (Component)hud.Canvas;
        var fire = Round(Ui.Button(parent, "FireButton", Placement.At(Alignment.BottomRight, 350f, 390f, 170f, 170f), "LASER",
            FireBack, FireKey, 32f, HudBuilder.Accent));
        var shield = Round(Ui.Button(parent, "ShieldButton", Placement.At(Alignment.BottomRight, 540f, 400f, 140f, 140f), "SHIELD",
            ButtonBack, ShieldKey, 27f, HudBuilder.Accent));
        var hammer = Round(Ui.Button(parent, "HammerButton", Placement.At(Alignment.BottomRight, 700f, 400f, 140f, 140f), "HAMMER",
            ButtonBack, HammerKey, 27f, HudBuilder.Accent));
        return (fire, shield, hammer);
    }

    private static Button Round(Button button)
    {
        if (button.TargetGraphic is Image round)
        {
            round.Sprite = new Sprite("circle");
            round.PreserveAspect = true;
        }
        return button;
    }
}
