using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Physics;
using SkylineWarden.Game.Combat;
using SkylineWarden.Game.MissionObjects;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Weapons;

/// <summary>
/// The damage trigger on a thrown shield or hammer, with the weapon's trail and hit effect. A contact
/// damages the first of: a health system on the touched collider's own object (an enemy, with the
/// enemy-hit event raised first), a suspect, or a mission car up the touched object's parents.
/// </summary>
public sealed class PlayerAttackObjDetection : Behaviour
{
    public float damageAmount = 5f;
    public ParticleEffect? HitEffect;
    public TrailRenderer? trailRenderer;

    protected override void OnTriggerEntered(Collider other)
    {
        Log.Info("Hit " + other.Name);
        var health = other.Get<HealthSystem>();
        if (health != null)
        {
            PlayHiteffect(Transform);
            EventsManager.EnemyHit();
            health.takedamage(damageAmount);
            return;
        }
        var suspect = other.GetInParent<SuspectHealthSystem>();
        if (suspect != null)
        {
            PlayHiteffect(Transform);
            suspect.TakeDamage(damageAmount);
            return;
        }
        var car = other.GetInParent<CarHealthSystem>();
        if (car != null)
        {
            PlayHiteffect(Transform);
            car.TakeDamage(damageAmount);
        }
    }

    /// <summary>Moves the hit effect to the point and plays it; without one the hit still counts.</summary>
    public void PlayHiteffect(Transform Point)
    {
        if (!Exists(HitEffect)) return;
        HitEffect!.Transform.Position = Point.Position;
        HitEffect.Play();
    }
}
