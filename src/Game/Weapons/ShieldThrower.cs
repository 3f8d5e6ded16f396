namespace SkylineWarden.Game.Weapons;

/// <summary>Throws the weapon of the right hand (the shield) out along the hero's facing and back to the hand.</summary>
public sealed class ShieldThrower : WeaponThrower
{
}
