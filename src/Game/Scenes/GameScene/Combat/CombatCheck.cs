using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Game.Combat;

namespace SkylineWarden.Game.Scenes.GameScene.Combat;

/// <summary>
/// The combat part of the scene's wiring check: every health with a bar and a positive maximum, one
/// effects manager; every walking enemy on the walkable surface, every enemy with its hit point, and a missile pool with its template.
/// </summary>
public static class CombatCheck
{
    // Feet a little off the grid's cell height (a curb, a slope) still count as on the surface.
    public const float OnSurfaceTolerance = 0.5f;

    public static void Run(Scene scene, List<string> missing)
    {
        if (scene.FindFirst<VFXManager>(includeInactive: true) == null) missing.Add("a VFXManager in the scene");
        var healths = new List<HealthSystem>();
        scene.FindAll(healths, includeInactive: true);
        foreach (var h in healths)
        {
            if (h.healthBar == null) missing.Add($"{nameof(HealthSystem)}.{nameof(h.healthBar)} on '{h.Name}'");
            if (!(h.maxHealth > 0f)) missing.Add($"a positive {nameof(HealthSystem)}.{nameof(h.maxHealth)} on '{h.Name}' (it is {h.maxHealth})");
        }
        var enemies = new List<EnemyAI>();
        scene.FindAll(enemies, includeInactive: true);
        if (enemies.Count == 0) return;
        var pool = scene.FindFirst<MissilePool>(includeInactive: true);
        if (pool == null) missing.Add("a MissilePool in the scene");
        else if (pool.missilePrefab == null) missing.Add("MissilePool.missilePrefab");
        foreach (var e in enemies)
        {
            var agent = e.Get<NavAgent>();
            if (agent != null && !agent.SamplePosition(e.Transform.Position, OnSurfaceTolerance, out _)) missing.Add($"'{e.Name}' on the walkable surface (it stands at {e.Transform.Position})");
            if (e.HitPoint == null) missing.Add($"EnemyAI.HitPoint on '{e.Name}'");
        }
    }
}
