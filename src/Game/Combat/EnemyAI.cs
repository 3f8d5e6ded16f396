using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Combat;

/// <summary>
/// A patrol enemy. Any hit anywhere (the enemy-hit event) makes it chase the hero; on death it stops,
/// plays its "Death" animation, sound and the shared death effect, and is removed 5 s later.
/// </summary>
public sealed class EnemyAI : Behaviour
{
    public const float RemoveDelay = 5f;

    public enum EnemyState
    {
        Patrol = 0,
        Chase = 1,
    }

    public EnemyState currentState = EnemyState.Patrol;
    public float patrolRadius = 15f;
    public float patrolWaitTime = 2f;
    public bool IsDie;
    public Transform? player;
    public Transform? HitPoint;
    public float chaseDistance = 12f;
    public float attackDistance = 2f;
    public float damageRate = 1f;
    public ParticleEffect? DieEffect;

    private HealthSystem? healthSystem;
    private Animator? _anim;

    // Subscriptions made and not yet removed; a removed enemy must leave none behind.
    private int _subscriptions;

    public HealthSystem? Health => healthSystem;

    protected override void OnLoad()
    {
        healthSystem = Get<HealthSystem>();
        _anim = Get<Animator>();
    }

    protected override void OnEnabled()
    {
        EventsManager.OnEnemyHit += OnHitByPlayer;
        _subscriptions++;
    }

    protected override void OnDestroyed()
    {
        for (; _subscriptions > 0; _subscriptions--) EventsManager.OnEnemyHit -= OnHitByPlayer;
    }

    /// <summary>The enemy-hit handler: chase whatever carries the tag "Player".</summary>
    public void OnHitByPlayer()
    {
        var target = Scene.FindWithTag("Player");
        player = target?.Transform;
        currentState = EnemyState.Chase;
    }

    /// <summary>The death step, called by the enemy's own health system.</summary>
    public void Die()
    {
        IsDie = true;
        if (Exists(_anim)) _anim!.SetTrigger("Death");
        if (Exists(SoundManager.instance)) SoundManager.instance!.PlayEnemyDieSound();
        if (Exists(VFXManager.instance)) VFXManager.instance!.PlayParticleEffect(Transform, VFXManager.instance.DieParticleEffect);
        else Log.Warning("'{0}': no VFXManager in the scene for the death effect.", Name);
        Destroy(Object, RemoveDelay);
    }
}
