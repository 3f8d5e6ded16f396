using SkylineWarden.Engine.Core;

namespace SkylineWarden.Game.Combat;

/// <summary>On an object tagged "HitPlayer" (a homing missile): the hit points one contact takes from the hero.</summary>
public sealed class HitDamag : Behaviour
{
    public float damageAmount = 2f;
}
