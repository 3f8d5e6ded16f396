using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.Scenes.GameScene.City;

namespace SkylineWarden.Game.Scenes.GameScene.Combat;

/// <summary>
/// The patrol enemies of the city, one at each of the city's enemy posts, each a humanoid with a
/// character controller, a navigation agent on the city's surface, an animator, hit points with a bar
/// over its head and its <see cref="EnemyAI"/>; and the scene's pool of homing missiles.
/// </summary>
public static class EnemyBuilder
{
    // Eight throws, or half a minute of laser: a fight the hero can win against one or two.
    public const float EnemyHealth = 40f;
    public const float WalkSpeed = 2f;
    public const float BarHeight = 2.25f;
    public const float BarRange = 45f;
    public const float BarFullSizeDistance = 8f;

    public static readonly Color EnemyBarFill = new(0.95f, 0.3f, 0.2f);

    public static EnemyRefs Build(Scene scene, NavSurface surface, IReadOnlyList<(float X, float Z)> posts)
    {
        var pool = Pool(scene);
        // The enemies walk all over the city: its physics cells are made now rather than on first visit.
        var half = CityLayout.HalfSize + 10f;
        scene.Loop.Physics.PrepareArea(Bounds.FromMinMax(new Vector3(-half, -5f, -half), new Vector3(half, 10f, half)));
        // Below the HUD, so panels and buttons always cover the bars.
        var bars = Ui.Canvas(scene, "EnemyBars Canvas", sortOrder: 5);
        var enemies = new List<EnemyAI>(posts.Count);
        for (var i = 0; i < posts.Count; i++)
        {
            var (x, z) = posts[i];
            var ground = surface.SamplePosition(new Vector3(x, 0f, z), 2f, out var p) ? p : new Vector3(x, 0f, z);
            enemies.Add(Enemy(scene, "Enemy " + (i + 1), new Vector3(x, ground.Y, z), i * 47f, surface, bars));
        }
        return new EnemyRefs(enemies, bars, pool);
    }

    public static EnemyAI Enemy(Scene scene, string name, Vector3 feet, float yaw, NavSurface surface, Canvas bars)
    {
        var obj = scene.Create(name);
        obj.Layer = GameLayers.Enemies;
        obj.Transform.SetPositionAndRotation(feet, Engine.Mathematics.MathX.Euler(0f, yaw, 0f));
        var controller = obj.Add<CharacterController>();
        controller.Height = 1.8f;
        controller.Radius = 0.35f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        var agent = obj.Add<NavAgent>();
        agent.Surface = surface;
        agent.Speed = WalkSpeed;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 360f;
        // Under the patrol's arrival distance (0.5), or a patrol would never arrive.
        agent.StoppingDistance = 0.4f;

        var model = HumanoidBuilder.Build(scene, "Model", obj.Transform, HumanoidLook.Enemy);
        var animator = obj.Add<Animator>();
        animator.Avatar = model.Avatar;
        animator.Controller = EnemyAnimator.Controller;
        obj.Add<AgentSpeedAnimation>().parameter = EnemyAnimator.Speed;

        var hitPoint = scene.Create("HitPoint", obj.Transform).Transform;
        hitPoint.LocalPosition = new Vector3(0f, 1.35f, 0.45f);

        var health = obj.Add<HealthSystem>();
        health.maxHealth = EnemyHealth;
        health.healthBar = Bar(bars, name, obj.Transform);
        var ai = obj.Add<EnemyAI>();
        ai.HitPoint = hitPoint;
        return ai;
    }

    /// <summary>A hit-point bar over a figure whose origin is at its feet, on the canvas of the enemies' bars.</summary>
    public static Image Bar(Canvas bars, string name, Transform head, float height = BarHeight)
    {
        var back = Ui.Panel(bars, name + " Bar", Placement.Rect(0f, 0f, 130f, 18f), CombatBuilder.BarBack);
        back.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var anchor = back.Object.Add<WorldAnchor>();
        anchor.Target = head;
        anchor.Offset = new Vector3(0f, height, 0f);
        anchor.MaxDistance = BarRange;
        // Shrinks with distance, but not below where its 3-pixel frame would swallow the fill.
        anchor.FullSizeDistance = BarFullSizeDistance;
        anchor.MinScale = 0.5f;
        anchor.OcclusionLayers = LayerMask.FromLayer(GameLayers.Buildings);
        return Ui.FillImage(back, "Fill", Placement.Fill(3f), EnemyBarFill, FillMethod.Horizontal);
    }

    private static MissilePool Pool(Scene scene)
    {
        var template = scene.CreateTemplate("HomingMissile");
        template.Tag = PlayerObjsDetection.HitPlayerTag;
        template.Layer = GameLayers.Missiles;
        var body = PrimitivePart.Create(scene, "Body", template.Transform, PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.13f, 0.24f, 0.13f),
            new Color(1f, 0.45f, 0.1f));
        body.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(90f, 0f, 0f);
        body.Material.Unlit = true;
        var sphere = template.Add<SphereCollider>();
        sphere.Radius = 0.25f;
        sphere.IsTrigger = true;
        template.Add<HitDamag>().damageAmount = 2f;
        template.Add<HomingMissile>();

        var obj = scene.Create("MissilePool");
        var pool = obj.Add<MissilePool>();
        pool.missilePrefab = template;
        pool.initialPoolSize = 20;
        // Missiles pass through the world: only the hero and vehicles need to feel them.
        var physics = scene.Loop.Physics;
        foreach (var layer in new[] { GameLayers.Ground, GameLayers.Buildings, GameLayers.Enemies, GameLayers.Missiles, GameLayers.Avatars })
            physics.SetLayerCollision(GameLayers.Missiles, layer, false);
        return pool;
    }
}
