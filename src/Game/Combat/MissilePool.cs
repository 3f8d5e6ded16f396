using System.Numerics;
using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Combat;

/// <summary>
/// The scene's queue of idle homing missiles: <see cref="initialPoolSize"/> made before the first frame
/// as hidden children of the pool, handed out placed and still hidden, taken back hidden. When none is
/// idle another is made, so the pool only grows. The first live pool is <see cref="Instance"/>; a later
/// one destroys its own object.
/// </summary>
public sealed class MissilePool : Behaviour
{
    public static MissilePool? Instance;

    public SceneObject? missilePrefab;
    public int initialPoolSize = 20;

    private readonly Queue<HomingMissile> pool = new();
    private int _made;

    /// <summary>Idle missiles in the queue.</summary>
    public int IdleCount => pool.Count;

    /// <summary>Every missile this pool has made.</summary>
    public int MadeCount => _made;

    protected override void OnLoad()
    {
        if (Exists(Instance))
        {
            Destroy(Object);
            return;
        }
        Instance = this;
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        for (var i = 0; i < initialPoolSize; i++) CreateMissile();
    }

    private HomingMissile? CreateMissile()
    {
        if (missilePrefab == null)
        {
            Log.Warning("'{0}' has no missile template; no missile made.", Name);
            return null;
        }
        var obj = Scene.Spawn(missilePrefab, Transform);
        obj.SetActive(false);
        var missile = obj.Get<HomingMissile>();
        if (missile == null)
        {
            Log.Warning("'{0}': the missile template carries no HomingMissile.", Name);
            Destroy(obj);
            return null;
        }
        missile.SetPoolDirect(this);
        missile.Queued = true;
        pool.Enqueue(missile);
        _made++;
        return missile;
    }

    /// <summary>The missile at the head of the queue (made first when none is idle), placed and still hidden.</summary>
    public HomingMissile GetMissile(Vector3 position, Quaternion rotation)
    {
        if (pool.Count == 0) CreateMissile();
        if (pool.Count == 0) throw new InvalidOperationException($"'{Name}' cannot make missiles.");
        var missile = pool.Dequeue();
        missile.Queued = false;
        missile.Transform.SetPositionAndRotation(position, rotation);
        return missile;
    }

    /// <summary>Hides the missile and queues it; a missile already idle stays queued once.</summary>
    public void ReturnMissile(HomingMissile missile)
    {
        missile.Object.SetActive(false);
        if (missile.Queued) return;
        missile.Queued = true;
        pool.Enqueue(missile);
    }
}
