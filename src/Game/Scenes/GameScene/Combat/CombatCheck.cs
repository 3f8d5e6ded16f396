using SkylineWarden.Engine.Core;
using SkylineWarden.Game.Combat;

namespace SkylineWarden.Game.Scenes.GameScene.Combat;

/// <summary>The combat part of the scene's wiring check: every health with a bar and a positive maximum, one effects manager.</summary>
public static class CombatCheck
{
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
    }
}
