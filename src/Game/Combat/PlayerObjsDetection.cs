using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Combat;

/// <summary>
/// The hero's detection sphere: finds the nearest detectable object for the laser's aim, and receives
/// contact damage from objects tagged "HitPlayer" (homing missiles) into the hero's health.
/// The first live detector is <see cref="instance"/>.
/// </summary>
public sealed class PlayerObjsDetection : Behaviour
{
    public const string HitPlayerTag = "HitPlayer";

    public static PlayerObjsDetection? instance;

    public float detectionRadius = 5f;
    public LayerMask detectableLayers;
    public bool drawGizmos = true;

    private readonly List<Collider> _found = new();

    // The last log line and the name it was made for: missiles share one name, so hits make no new text.
    private string? _lineFor;
    private string _line = "";

    protected override void OnLoad()
    {
        if (!Exists(instance)) instance = this;
    }

    /// <summary>The object nearest this one (by origin) among the colliders in the sphere; the first listed wins a tie.</summary>
    public Transform? GetClosestObject()
    {
        var centre = Transform.Position;
        Loop.Physics.SphereOverlap(centre, detectionRadius, detectableLayers, _found);
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _found.Count; i++)
        {
            var t = _found[i].Transform;
            var d = System.Numerics.Vector3.DistanceSquared(t.Position, centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        _found.Clear();
        return best;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag(HitPlayerTag)) return;
        if (_lineFor != other.Name)
        {
            _lineFor = other.Name;
            _line = "Hit Player Object: " + other.Name;
        }
        Log.Info(_line);
        var damage = other.Get<HitDamag>();
        var health = Get<HealthSystem>();
        if (damage == null || health == null)
        {
            Log.Warning("'{0}' touched '{1}' without a health system or a damage amount to take.", Name, other.Name);
            return;
        }
        health.takedamage(damage.damageAmount);
        if (Exists(VFXManager.instance)) VFXManager.instance!.PlayParticleEffect(Transform, VFXManager.instance.HitParticleEffect);
        else Log.Warning("'{0}': no VFXManager in the scene for the hit effect.", Name);
    }
}
