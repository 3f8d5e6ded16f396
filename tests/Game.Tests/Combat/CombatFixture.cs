using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Scenes.GameScene;
using SkylineWarden.Game.Scenes.GameScene.Combat;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Hud;
using SkylineWarden.Game.Sound;
using SkylineWarden.Game.Tests.Hero;
using SkylineWarden.Game.Tests.Scenes;

namespace SkylineWarden.Game.Tests.Combat;

/// <summary>
/// The game's own hero rig, HUD, sound manager and combat pieces on a flat ground (top at y = 0),
/// with a camera tagged "MainCamera". The hero's input is off. One frame is one 0.02 s step.
/// With enemy posts, a walkable surface is baked over the ground and the game's enemies and missile pool
/// stand at the posts. A test adds more to the scene through <paramref name="extra"/>, inside the same build.
/// </summary>
public sealed class CombatFixture
{
    public CombatFixture(GameplayWorld world, Action<Scene, CombatFixture>? extra = null, params (float X, float Z)[] enemies)
    {
        World = world;
        world.Load("Combat", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Layer = GameLayers.Ground;
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
            var spawn = scene.Create("Spawn").Transform;
            Rig = HeroRigBuilder.Build(scene, spawn);
            Hud = HudBuilder.Build(scene);
            HeroRigBuilder.Wire(Rig, Hud);
            Rig.Input.Enabled = false;
            HeroFixture.MakeCamera(scene, 0f);
            Sound = SoundBuilder.Build(scene);
            Refs = CombatBuilder.Build(scene, Rig, Hud.Canvas);
            if (enemies.Length > 0)
            {
                Surface = scene.Create("NavSurface").Add<NavSurface>();
                Surface.Bake(new NavBakeSettings
                {
                    Min = new Vector2(-60f, -60f),
                    Max = new Vector2(60f, 60f),
                    WalkableLayers = LayerMask.FromLayer(GameLayers.Ground),
                    ObstacleLayers = LayerMask.FromLayer(GameLayers.Buildings),
                });
                Enemies = EnemyBuilder.Build(scene, Surface, enemies);
            }
            extra?.Invoke(scene, this);
        });
        EventsManager.OnEnemyHit += () => HitEvents++;
        EventsManager.OnBlastSound += () => BlastEvents++;
    }

    public GameplayWorld World { get; }

    public HeroRig Rig { get; private set; } = null!;

    public HudRefs Hud { get; private set; } = null!;

    public SoundManager Sound { get; private set; } = null!;

    public CombatRefs Refs { get; private set; } = null!;

    public HealthSystem HeroHealth => Refs.HeroHealth;

    public NavSurface? Surface { get; private set; }

    public EnemyRefs? Enemies { get; private set; }

    public EnemyAI Enemy(int i) => Enemies!.Enemies[i];

    public MissilePool Pool => Enemies!.Missiles;

    public Vector3 HeroAt
    {
        get => Rig.Object.Transform.Position;
        set => Rig.Object.Transform.Position = value;
    }

    public int HitEvents { get; set; }

    public int BlastEvents { get; set; }

    /// <summary>A trigger sphere tagged "HitPlayer" with the given damage, parked far from the hero.</summary>
    public static SceneObject HitPlayerObject(Scene scene, float damage, string tag = PlayerObjsDetection.HitPlayerTag)
    {
        var obj = scene.Create("Spike");
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(50f, 1f, 50f);
        var sphere = obj.Add<SphereCollider>();
        sphere.Radius = 0.3f;
        sphere.IsTrigger = true;
        obj.Add<HitDamag>().damageAmount = damage;
        return obj;
    }
}
