using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.Scenes.GameScene.City;
using SkylineWarden.Game.Scenes.GameScene.Hero;
using SkylineWarden.Game.Scenes.GameScene.Navigation;

namespace SkylineWarden.Game.Scenes.GameScene.Combat;

/// <summary>
/// Combat in "GameScene": the shared death and hit effects (<see cref="VFXManager"/>), the hero's
/// hit points with a bar at the bottom of the HUD, and the hero's detection sphere that takes
/// contact damage from "HitPlayer" objects; then the patrol enemies at the city's enemy posts and
/// their missile pool (<see cref="EnemyBuilder"/>).
/// </summary>
public static class CombatBuilder
{
    public const float HeroMaxHealth = 100f;

    public static readonly Color BarBack = new(0.08f, 0.06f, 0.08f, 0.75f);
    public static readonly Color HeroBarFill = new(0.86f, 0.2f, 0.2f);

    public static CombatRefs Build(Scene scene, HeroRig hero, Canvas hud, NavigationRefs navigation)
    {
        var combat = Build(scene, hero, hud);
        return combat with { Enemies = EnemyBuilder.Build(scene, navigation.City, CityLayout.EnemyPosts) };
    }

    /// <summary>The effects and the hero's health and detection, without enemies.</summary>
    public static CombatRefs Build(Scene scene, HeroRig hero, Canvas hud)
    {
        var effects = Effects(scene);
        var bar = HeroBar(hud);
        var health = hero.Object.Add<HealthSystem>();
        health.maxHealth = HeroMaxHealth;
        health.healthBar = bar;
        var detection = hero.Object.Add<PlayerObjsDetection>();
        detection.detectionRadius = 5f;
        detection.detectableLayers = LayerMask.FromLayer(GameLayers.Enemies);
        return new CombatRefs(effects, health, bar, detection);
    }

    private static VFXManager Effects(Scene scene)
    {
        var obj = scene.Create("VFXManager");
        var manager = obj.Add<VFXManager>();
        manager.DieParticleEffect = Effect(scene, obj.Transform, "DieParticleEffect", 60, 1.4f, 6f, 0.35f,
            new Vector4(1f, 0.62f, 0.18f, 1f), new Vector4(0.35f, 0.3f, 0.3f, 0f));
        manager.HitParticleEffect = Effect(scene, obj.Transform, "HitParticleEffect", 18, 0.45f, 3.5f, 0.16f,
            new Vector4(1f, 0.95f, 0.6f, 1f), new Vector4(1f, 0.3f, 0.1f, 0f));
        return manager;
    }

    private static ParticleEffect Effect(Scene scene, Transform parent, string name, int burst, float life, float speed, float size,
        Vector4 start, Vector4 end)
    {
        var effect = scene.Create(name, parent).Add<ParticleEffect>();
        effect.BurstCount = burst;
        effect.Lifetime = life;
        effect.Speed = speed;
        effect.Size = size;
        effect.Gravity = -4f;
        effect.StartColour = start;
        effect.EndColour = end;
        return effect;
    }

    // Bottom centre: clear of the stick, the jump button, the mission panel and the lobby's join panel.
    private static Image HeroBar(Canvas hud)
    {
        var back = Ui.Panel(hud, "HeroHealth", Placement.At(Alignment.Bottom, 0f, 20f, 620f, 34f), BarBack);
        return Ui.FillImage(back, "HeroHealthBar", Placement.Fill(4f), HeroBarFill, FillMethod.Horizontal);
    }
}
