using SkylineWarden.Engine.Animation;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Effects;
using SkylineWarden.Engine.Navigation;
using SkylineWarden.Game.Sound;

namespace SkylineWarden.Game.Combat;

/// <summary>
/// A patrol enemy. It walks between random points of the walkable surface near where it is, at least
/// <see cref="patrolWaitTime"/> apart. Any hit anywhere (the enemy-hit event) makes it chase whatever is
/// tagged "Player"; it follows while within <see cref="chaseDistance"/> and, within <see cref="attackDistance"/>,
/// fires a pooled homing missile every <see cref="damageRate"/> seconds of closeness. On death it stops,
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

    private NavAgent? agent;
    private float patrolTimer;
    private float attackTimer;
    private HealthSystem? healthSystem;
    private Animator? _anim;

    // Subscriptions made and not yet removed; a removed enemy must leave none behind.
    private int _subscriptions;

    public HealthSystem? Health => healthSystem;

    public NavAgent? Agent => agent;

    public float PatrolTimer => patrolTimer;

    public float AttackTimer => attackTimer;

    protected override void OnLoad()
    {
        agent = Get<NavAgent>();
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

    protected override void OnStart()
    {
        // Without an agent (a posted guard) the enemy stands where it is and fires at what comes close.
        SetRandomPatrolPoint();
    }

    protected override void OnFrame()
    {
        if (IsDie) return;
        if (currentState == EnemyState.Patrol) HandlePatrol();
        else if (currentState == EnemyState.Chase) HandleChase();
    }

    private void HandlePatrol()
    {
        patrolTimer += Time.Delta;
        if (agent == null || agent.PathPending || agent.RemainingDistance > 0.5f || patrolTimer < patrolWaitTime) return;
        SetRandomPatrolPoint();
        patrolTimer = 0f;
    }

    private void HandleChase()
    {
        if (player == null || !player.Object.IsAlive)
        {
            ToPatrol();
            return;
        }
        var d = System.Numerics.Vector3.Distance(Transform.Position, player!.Position);
        if (d > chaseDistance)
        {
            ToPatrol();
            return;
        }
        agent?.SetDestination(player.Position);
        if (d > attackDistance) return;
        attackTimer += Time.Delta;
        if (attackTimer < damageRate) return;
        AttackPlayer();
        attackTimer = 0f;
    }

    // What the chase does when it gives up; the same three steps as ReturnToPatrol.
    private void ToPatrol()
    {
        player = null;
        currentState = EnemyState.Patrol;
        SetRandomPatrolPoint();
    }

    private void ReturnToPatrol() => ToPatrol();

    private void SetRandomPatrolPoint()
    {
        var candidate = Transform.Position + Loop.Random.InsideUnitSphere() * patrolRadius;
        if (agent == null) return;
        if (agent.SamplePosition(candidate, patrolRadius, out var point)) agent.SetDestination(point);
    }

    private void AttackPlayer()
    {
        Log.Info("Enemy attacks player!");
        var pool = MissilePool.Instance;
        if (!Exists(pool))
        {
            Log.Warning("'{0}': no MissilePool in the scene; no missile fired.", Name);
            return;
        }
        var from = Exists(HitPoint) ? HitPoint : Transform;
        var missile = pool!.GetMissile(from.Position, from.Rotation);
        missile.Launch(player!);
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
        if (agent != null) agent.IsStopped = true;
        if (Exists(_anim)) _anim!.SetTrigger("Death");
        if (Exists(SoundManager.instance)) SoundManager.instance!.PlayEnemyDieSound();
        if (Exists(VFXManager.instance)) VFXManager.instance!.PlayParticleEffect(Transform, VFXManager.instance.DieParticleEffect);
        else Log.Warning("'{0}': no VFXManager in the scene for the death effect.", Name);
        Destroy(Object, RemoveDelay);
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add((int)currentState);
        hasher.Add(IsDie);
        hasher.Add(patrolTimer);
        hasher.Add(attackTimer);
    }
}
