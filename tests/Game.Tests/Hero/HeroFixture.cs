using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Audio;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Hero;

/// <summary>
/// The game's own hero rig (<see cref="HeroRigBuilder"/>) on a flat ground (top at y = 0) with a camera
/// object tagged "MainCamera" and the play HUD wired to it. Unless a test reads real keys, the input handler is
/// switched off so tests set <see cref="PlayerInputHandler.move"/> themselves; the movement controller
/// reads it as it would the stick. One frame is one 0.02 s physics step.
/// </summary>
public sealed class HeroFixture
{
    public HeroFixture(GameplayWorld world, float cameraYaw = 0f, bool withCamera = true, Vector3? start = null, bool liveInput = false)
    {
        World = world;
        world.Load("Hero", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Layer = GameLayers.Ground;
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);

            var spawn = scene.Create("Spawn").Transform;
            spawn.Position = start ?? Vector3.Zero;
            Rig = HeroRigBuilder.Build(scene, spawn);
            Hud = HudBuilder.Build(scene);
            HeroRigBuilder.Wire(Rig, Hud);
            Rig.Input.Enabled = liveInput;

            if (withCamera) Camera = MakeCamera(scene, cameraYaw);
        });
    }

    public HeroRig Rig { get; private set; } = null!;

    public GameplayWorld World { get; }

    public HeroMovementController Hero => Rig.Movement;

    public PlayerInputHandler Input => Rig.Input;

    public CharacterController Controller => Rig.Controller;

    public AudioSource Audio => Rig.Audio;

    public ParticleEffect Death => Rig.DeathEffect;

    public HudRefs Hud { get; private set; } = null!;

    public SceneObject Panel => Hud.RespawnPanel;

    public Animator Animator => Rig.Animator;

    public HumanoidModel Model => Rig.Model;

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
