using System.Numerics;
using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Mathematics;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Combat;

/// <summary>
/// An enemy's missile: flies along its forward direction at <see cref="speed"/>, turning toward its
/// target by at most <see cref="rotateSpeed"/> degrees a second, and goes back to its pool when it
/// touches something tagged "Player", when the target is gone or after <see cref="lifeTime"/> seconds.
/// It passes through everything else. Its damage is the <see cref="HitDamag"/> beside it, taken by the hero.
/// </summary>
public sealed class HomingMissile : Behaviour
{
    public float speed = 12f;
    public float rotateSpeed = 360f;
    public float lifeTime = 5f;

    private Transform? target;
    private float timer;
    private MissilePool? pool;

    // Set by a touch of the player; the missile leaves at its next step, so the one it touched still
    // hears of the contact in the same dispatch, and a second touch in that dispatch changes nothing.
    private bool _touched;

    public Transform? Target => target;

    public float Timer => timer;

    public MissilePool? Pool => pool;

    /// <summary>In the pool's queue, hidden.</summary>
    internal bool Queued { get; set; }

    public void SetPool(MissilePool missilePool) => pool = missilePool;

    internal void SetPoolDirect(MissilePool missilePool) => pool = missilePool;

    public void Launch(Transform targetTransform)
    {
        target = targetTransform;
        timer = 0f;
        _touched = false;
        Object.SetActive(true);
    }

    protected override void OnPhysicsStep()
    {
        if (_touched) ReturnToPool();
    }

    protected override void OnFrame()
    {
        if (_touched || target == null || !target.Object.IsAlive)
        {
            ReturnToPool();
            return;
        }
        var dt = Time.Delta;
        timer += dt;
        if (timer >= lifeTime)
        {
            ReturnToPool();
            return;
        }
        var position = Transform.Position;
        var to = target!.Position - position;
        var current = Transform.Rotation;
        // Along a zero vector there is no direction to look: keep the current one.
        var desired = to.Length() > 0.00001f ? MathX.LookRotation(Vector3.Normalize(to)) : current;
        var rotation = MathX.RotateTowards(current, desired, rotateSpeed * dt);
        Transform.Rotation = rotation;
        Transform.Position = position + Vector3.Transform(Vector3.UnitZ, rotation) * (speed * dt);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (_touched || !other.CompareTag("Player")) return;
        _touched = true;
    }

    private void ReturnToPool()
    {
        target = null;
        _touched = false;
        if (Exists(pool)) pool.ReturnMissile(this);
        else Object.SetActive(false);
    }

    public override void HashState(ref StateHasher hasher)
    {
        hasher.Add(timer);
        hasher.Add(_touched);
    }
}
