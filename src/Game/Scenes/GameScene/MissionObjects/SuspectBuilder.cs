using System.Numerics;
using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.Rendering;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Animation;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Content.Humanoid;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Scenes.GameScene.Combat;

namespace SkylineWarden.Game.Scenes.GameScene.MissionObjects;

/// <summary>Armed people in dark clothes: suspects counted by their step's own counter, and the guard of a checkpoint.</summary>
public static class SuspectBuilder
{
    public const float Height = 1.8f;

    private static readonly HumanoidLook Look = HumanoidLook.Civilian(new Color(0.16f, 0.16f, 0.18f), new Color(0.1f, 0.1f, 0.12f),
        new Color(0.75f, 0.55f, 0.42f), new Color(0.08f, 0.06f, 0.05f)) with { Height = Height };

    private static readonly Color PistolColor = new(0.08f, 0.08f, 0.09f);
    private static readonly Color MaskColor = new(0.7f, 0.12f, 0.12f);

    /// <summary>A counter for the step and one suspect per point, all facing the middle of their group.</summary>
    public static SuspectCounter BuildGroup(Scene scene, Transform parent, Vector2[] points)
    {
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p / points.Length;
        var counter = scene.Create("SuspectCounter", parent).Add<SuspectCounter>();
        counter.Transform.Position = CityGround.At(centre);
        counter.totalSuspects = points.Length;
        for (var i = 0; i < points.Length; i++) Suspect(scene, parent, "Suspect " + (i + 1), points[i], FacingAway(points[i], centre));
        return counter;
    }

    public static SuspectHealthSystem Suspect(Scene scene, Transform parent, string name, Vector2 at, float yaw)
    {
        var obj = Figure(scene, parent, name, at, yaw, "SUSPECT");
        return obj.Add<SuspectHealthSystem>();
    }

    public const float GuardHealth = 15f;

    public const float CaptionHeight = Height + 0.45f;

    /// <summary>
    /// The guard of a checkpoint: the same figure as an enemy (hit points, the enemy's death and removal)
    /// with the mission-enemy mark, so its removal opens the checkpoint.
    /// </summary>
    public static MissionEnemy Guard(Scene scene, Transform parent, Vector2 at, Vector2 facing, Collider opens, Canvas? bars = null)
    {
        var obj = Figure(scene, parent, "Guard", at, YawTowards(at, facing), "GUARD");
        var health = obj.Add<HealthSystem>();
        health.maxHealth = GuardHealth;
        // The same bar as a patrol enemy's, so the laser's slow work on him shows; above his caption.
        if (bars != null) health.healthBar = EnemyBuilder.Bar(bars, obj.Name, obj.Transform, CaptionHeight + 0.3f);
        obj.Add<EnemyAI>();
        var enemy = obj.Add<MissionEnemy>();
        enemy.EnemyCollider = opens;
        return enemy;
    }

    private static SceneObject Figure(Scene scene, Transform parent, string name, Vector2 at, float yaw, string caption)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = GameLayers.Enemies;
        obj.Transform.Position = CityGround.At(at);
        obj.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        var body = obj.Add<CapsuleCollider>();
        body.Height = Height;
        body.Radius = 0.35f;
        body.Center = new Vector3(0f, Height * 0.5f, 0f);
        var model = HumanoidBuilder.Build(scene, name + " Model", obj.Transform, Look);
        model.AddPart(HumanoidModel.ShieldSocketName, PrimitiveShape.Box, new Vector3(0f, -0.02f, 0.08f), new Vector3(0.06f, 0.12f, 0.24f), PistolColor);
        model.AddPart(HumanBone.Head, PrimitiveShape.Box, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.24f, 0.07f, 0.06f), MaskColor);
        var animator = obj.Add<Animator>();
        animator.Avatar = model.Avatar;
        animator.Controller = MissionFolkAnimator.Controller;
        MissionProps.Caption(scene, obj.Transform, caption, CaptionHeight, MissionProps.DangerColor, 0.35f);
        MissionProps.CompassMark(obj, caption, MissionProps.DangerColor);
        return obj;
    }

    // Each suspect faces outwards from the group, watching a street.
    private static float FacingAway(Vector2 at, Vector2 centre) => at == centre ? 0f : YawTowards(centre, at);

    private static float YawTowards(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return MathF.Atan2(d.X, d.Y) * (180f / MathF.PI);
    }
}
