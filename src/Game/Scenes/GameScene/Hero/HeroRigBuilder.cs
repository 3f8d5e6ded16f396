using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Content.Sounds;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Hud;

namespace SkylineWarden.Game.Scenes.GameScene.Hero;

/// <summary>
/// The hero on foot: one object tagged "Player" with a character controller, an animator, its own
/// audio source, the input handler and the movement controller, the death effect, and the humanoid
/// model under "PlayerParentPoint". The HUD's joystick, jump button and respawn panel come later through <see cref="Wire"/>.
/// </summary>
public static class HeroRigBuilder
{
    public const float Height = 1.8f;
    public const float Radius = 0.3f;

    public static HeroRig Build(Scene scene, Transform spawn)
    {
        var hero = scene.Create("Player");
        hero.Tag = GameTags.Player;
        hero.Layer = GameLayers.Player;
        hero.Transform.SetPositionAndRotation(spawn.Position, spawn.Rotation);

        var controller = hero.Add<CharacterController>();
        controller.Height = Height;
        controller.Radius = Radius;
        controller.Center = new Vector3(0f, Height * 0.5f, 0f);

        var parent = scene.Create("PlayerParentPoint", hero.Transform).Transform;
        var model = HumanoidBuilder.Build(scene, "HeroModel", parent, HumanoidLook.Hero);

        var animator = hero.Add<Animator>();
        animator.Avatar = model.Avatar;
        animator.Controller = HeroAnimator.Controller;

        var audio = hero.Add<AudioSource>();
        audio.Volume = 0.9f;

        var death = scene.Create("DeathEffect", hero.Transform);
        death.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var effect = death.Add<ParticleEffect>();
        effect.BurstCount = 40;
        effect.Lifetime = 1.2f;
        effect.Speed = 4f;
        effect.Size = 0.25f;
        effect.Gravity = -6f;
        effect.StartColour = new Vector4(1f, 0.55f, 0.2f, 1f);
        effect.EndColour = new Vector4(0.6f, 0.1f, 0.1f, 0f);

        var input = hero.Add<PlayerInputHandler>();
        input.analogMovement = true;

        var sounds = GameSounds.Shared;
        var movement = hero.Add<HeroMovementController>();
        movement.GroundLayers = GameLayers.Walkable;
        movement.RotationSmoothTime = 0.12f;
        movement.LandingAudioClip = sounds.Landing;
        movement.JumpAudioClip = sounds.HeroJump;
        movement.DieAudioClip = sounds.HeroDie;
        movement._audioSource = audio;
        movement.FootstepAudioClips = sounds.Footsteps;
        movement.FootstepAudioVolume = 0.5f;
        movement.deadParticleSystem = effect;
        movement.playerParentPoint = parent;
        movement.playerModel = model.Object;

        return new HeroRig(hero, movement, input, controller, animator, audio, effect, parent, model);
    }

    /// <summary>Binds the hero to the HUD: the joystick it reads, the jump button, the panel shown after death.</summary>
    public static void Wire(HeroRig rig, HudRefs hud)
    {
        rig.Input.FixedJoyStick = hud.Joystick;
        rig.Input.jumpButton = hud.JumpButton;
        rig.Input.JumpButton = hud.JumpButton;
        rig.Movement.RespawnPanel = hud.RespawnPanel;
    }
}
