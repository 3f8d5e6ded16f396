using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Hero;

/// <summary>
/// The hero's modes in one place: walking, lifting, flying, descending, seated, emoting, dead and
/// driving, exactly one at a time. Everything that changes what the hero is doing goes through
/// <see cref="Enter"/>: flying, seats, emotes, death and vehicles. Entering a mode first lets the
/// owner of the mode being left undo its part (stop the lift, free the seat), then sets the movement
/// controller's own fields from the new mode: <c>isFlying</c> (lifting, flying), <c>_isDead</c> (dead),
/// the movement controller's enabled flag (off while seated or driving) and the character controller's
/// (off while lifting or dead).
/// <para>Which mode may follow which is <see cref="Allows"/>: dead is final; driving ends only by walking
/// (or death); emotes start only on foot; the flying mode follows only a lift; descending only a lift or a
/// flight. A refused <see cref="Enter"/> changes nothing and returns false.</para>
/// </summary>
public sealed class HeroModes
{
    private readonly HeroMovementController _hero;
    private IHeroModeOwner? _owner;

    public HeroModes(HeroMovementController hero)
    {
        _hero = hero;
    }

    public HeroMode Current { get; private set; } = HeroMode.Walking;

    /// <summary>The behaviour that entered the current mode, if any.</summary>
    public IHeroModeOwner? Owner => _owner;

    /// <summary>Whether the hero is in the air under its own power (lifting or flying).</summary>
    public bool IsAirborneByFlight => Current is HeroMode.Lifting or HeroMode.Flying;

    public bool CanEnter(HeroMode next) => Allows(Current, next);

    /// <summary>
    /// Leaves the current mode cleanly and enters <paramref name="next"/>, owned by <paramref name="owner"/>.
    /// Entering the mode the hero is in starts it afresh (its owner leaves it first). Returns false, changing
    /// nothing, when <see cref="Allows"/> refuses the pair.
    /// </summary>
    public bool Enter(HeroMode next, IHeroModeOwner? owner = null)
    {
        var from = Current;
        if (!Allows(from, next)) return false;
        var leaving = _owner;
        _owner = null;
        Current = next;
        leaving?.LeaveMode(from, next);
        Apply(next);
        _owner = owner;
        if (from != next)
        {
            var at = _hero.Transform.Position;
            _hero.Log.Info("Hero mode: {0} -> {1} at ({2:F1}, {3:F1}, {4:F1})", from, next, at.X, at.Y, at.Z);
        }
        return true;
    }

    /// <summary>Leaves <paramref name="mode"/> for walking, but only when the hero is still in it and it is owned by <paramref name="owner"/>.</summary>
    public bool Leave(HeroMode mode, IHeroModeOwner owner)
    {
        if (Current != mode || _owner != owner) return false;
        _owner = null;
        return Enter(HeroMode.Walking);
    }

    /// <summary>Which mode may follow which; see the summary of the class.</summary>
    public static bool Allows(HeroMode from, HeroMode to)
    {
        if (from == HeroMode.Dead) return false;
        if (from == HeroMode.Driving) return to is HeroMode.Walking or HeroMode.Dead;
        return to switch
        {
            HeroMode.Emoting => from is HeroMode.Walking or HeroMode.Emoting,
            HeroMode.Flying => from == HeroMode.Lifting,
            HeroMode.Descending => from is HeroMode.Lifting or HeroMode.Flying,
            HeroMode.Seated => from is not (HeroMode.Seated or HeroMode.Lifting),
            _ => true,
        };
    }

    private void Apply(HeroMode mode)
    {
        _hero.isFlying = mode is HeroMode.Lifting or HeroMode.Flying;
        if (mode == HeroMode.Dead) _hero._isDead = true;
        _hero.Enabled = mode is not (HeroMode.Seated or HeroMode.Driving);
        var controller = _hero.Get<CharacterController>();
        if (controller != null) controller.Enabled = mode is not (HeroMode.Lifting or HeroMode.Dead);
    }
}
