namespace SkylineWarden.Game.Weapons;

/// <summary>Throws the weapon of the left hand (the hammer), exactly as <see cref="ShieldThrower"/> throws the shield. The newest one is <see cref="instance"/>.</summary>
public sealed class ShieldThrowers : WeaponThrower
{
    public static ShieldThrowers? instance;

    protected override void OnLoad() => instance = this;
}
