using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Content.Sounds;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Hero;

/// <summary>
/// A hero on a flat ground (layer 6, top at y = 0) with a camera object tagged "MainCamera". The input
/// handler is switched off so tests set <see cref="PlayerInputHandler.move"/> themselves; the movement
/// controller reads it as it would the stick. One frame is one 0.02 s physics step.
/// </summary>
public sealed class HeroFixture
{
    public const int GroundLayer = 6;

    public HeroFixture(GameplayWorld world, bool withAnimator = false, float cameraYaw = 0f, bool withCamera = true, Vector3? start = null)
    {
        World = world;
        world.Load("Hero", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Layer = GroundLayer;
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);

            var hero = scene.Create("Player");
            hero.Tag = "Player";
            hero.Layer = 8;
            hero.Transform.Position = start ?? Vector3.Zero;
            Controller = hero.Add<CharacterController>();
            Controller.Height = 1.8f;
            Controller.Radius = 0.3f;
            Controller.Center = new Vector3(0f, 0.9f, 0f);
            if (withAnimator)
            {
                var parent = scene.Create("PlayerParentPoint", hero.Transform);
                Model = HumanoidBuilder.Build(scene, "HeroModel", parent.Transform);
                Animator = hero.Add<Animator>();
                Animator.Avatar = Model.Avatar;
                Animator.Controller = HeroAnimator.Controller;
            }
            Audio = hero.Add<AudioSource>();
            Death = scene.Create("DeathEffect", hero.Transform).Add<ParticleEffect>();
            Input = hero.Add<PlayerInputHandler>();
            Input.Enabled = false;
            var sounds = GameSounds.Shared;
            Hero = hero.Add<HeroMovementController>();
            Hero.GroundLayers = LayerMask.FromLayer(GroundLayer);
            Hero._audioSource = Audio;
            Hero.FootstepAudioClips = sounds.Footsteps;
            Hero.LandingAudioClip = sounds.Landing;
            Hero.JumpAudioClip = sounds.HeroJump;
            Hero.DieAudioClip = sounds.HeroDie;
            Hero.deadParticleSystem = Death;
            Panel = scene.Create("RespawnPanel");
            Panel.SetActive(false);
            Hero.RespawnPanel = Panel;

            if (withCamera) Camera = MakeCamera(scene, cameraYaw);
        });
    }

    public GameplayWorld World { get; }

    public HeroMovementController Hero { get; private set; } = null!;

    public PlayerInputHandler Input { get; private set; } = null!;

    public CharacterController Controller { get; private set; } = null!;

    public AudioSource Audio { get; private set; } = null!;

    public ParticleEffect Death { get; private set; } = null!;

    public SceneObject Panel { get; private set; } = null!;

    public Animator? Animator { get; private set; }

    public HumanoidModel? Model { get; private set; }

    public SceneObject? Camera { get; private set; }

    public Vector3 Position => Hero.Transform.Position;

    public float Yaw => Hero.Transform.EulerAngles.Y;

    public static SceneObject MakeCamera(Scene scene, float yaw)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Rotation = MathX.Euler(10f, yaw, 0f);
        return camera;
    }

    /// <summary>Runs physics steps (one per frame) until the hero stands still on the ground.</summary>
    public HeroFixture Settle(int steps = 10)
    {
        World.Frames(steps);
        return this;
    }

    /// <summary>The horizontal speed the controller measured for the last move.</summary>
    public float MeasuredSpeed
    {
        get
        {
            var v = Controller.Velocity;
            return new Vector2(v.X, v.Z).Length();
        }
    }
}
