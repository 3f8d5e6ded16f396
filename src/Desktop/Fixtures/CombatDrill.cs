using System.Collections;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Routines;
using SkylineWarden.Game.Combat;

namespace SkylineWarden.Desktop.Fixtures;

/// <summary>
/// Drives the combat fixture through the game's own damage calls, as the weapons and missiles would:
/// at <see cref="HitEnemyAt"/> it hits the enemy nearest the hero with one thrown weapon's damage (so
/// every enemy near starts the chase), at <see cref="HurtHeroAt"/> it takes most of the hero's hit
/// points, and the missiles do the rest.
/// </summary>
public sealed class CombatDrill : Behaviour
{
    public float HitEnemyAt = 1f;
    public float HurtHeroAt = 4f;
    public float EnemyHit = 5f;
    public float HeroHurt = 92f;
    public HealthSystem? Hero;

    protected override void OnStart() => StartRoutine(Drill());

    private IEnumerator Drill()
    {
        yield return Wait.Seconds(HitEnemyAt);
        var enemy = Nearest();
        if (enemy?.Health != null) enemy.Health.takedamage(EnemyHit);
        yield return Wait.Seconds(HurtHeroAt - HitEnemyAt);
        Hero?.takedamage(HeroHurt);
    }

    private EnemyAI? Nearest()
    {
        var all = new List<EnemyAI>();
        Scene.FindAll(all);
        EnemyAI? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var e in all)
        {
            if (e.IsDie || Hero == null) continue;
            var d = System.Numerics.Vector3.Distance(e.Transform.Position, Hero.Transform.Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = e;
        }
        return best;
    }
}
