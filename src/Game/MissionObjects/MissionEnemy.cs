using SkylineWarden.Engine.Core;
using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.MissionObjects;

/// <summary>Marks an enemy that guards something: when its object is gone, <see cref="EnemyCollider"/> is switched on (a checkpoint opens).</summary>
public sealed class MissionEnemy : Behaviour
{
    public Collider? EnemyCollider;

    protected override void OnDestroyed()
    {
        // Also at scene close, when the collider may be gone already.
        if (Exists(EnemyCollider)) EnemyCollider!.Enabled = true;
    }
}
