using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Hero;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Combat;

/// <summary>
/// Hit points of the hero or of a patrol enemy, shown on a fill bar. Damage comes only through
/// <see cref="takedamage"/>: every accepted hit raises the enemy-hit event (so every live enemy chases
/// the hero), and the hit that empties the points runs <see cref="Die"/> once. A dead holder ignores
/// every later hit. The bar is left alone until the first hit.
/// </summary>
public sealed class HealthSystem : Behaviour
{
    public float maxHealth = 100f;
    public bool isDie;
    public Image? healthBar;

    private float currentHealth;

    // Filled before the first frame; a hit that comes earlier (or while the holder is switched off) fills it first.
    private bool _filled;

    public float CurrentHealth => _filled ? currentHealth : maxHealth;

    protected override void OnStart() => Fill();

    /// <summary>Takes the amount off the hit points (a negative amount heals, never above the maximum).</summary>
    public void takedamage(float damageAmount)
    {
        if (isDie) return;
        if (!_filled) Fill();
        // Clamped by hand: a maximum of 0 or less would make a range clamp throw.
        currentHealth = MathF.Max(0f, MathF.Min(maxHealth, currentHealth - damageAmount));
        if (Exists(healthBar)) healthBar!.FillAmount = maxHealth > 0f ? currentHealth / maxHealth : 0f;
        EventsManager.EnemyHit();
        if (currentHealth <= 0f) Die();
    }

    public void Die()
    {
        isDie = true;
        var hero = Get<HeroMovementController>();
        if (hero != null)
        {
            hero._isDead = true;
            // Owned by this component: it ends if the holder's object goes.
            StartRoutine(hero.Die(0f));
            return;
        }
        var enemy = Get<EnemyAI>();
        if (enemy == null) return;
        enemy.Die();
        EventsManager.BlastSoundPlay();
    }

    private void Fill()
    {
        if (_filled) return;
        _filled = true;
        currentHealth = maxHealth;
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(CurrentHealth);
        hasher.Add(isDie);
    }
}
