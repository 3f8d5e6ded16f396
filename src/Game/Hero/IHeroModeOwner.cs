namespace SkylineWarden.Game.Hero;

/// <summary>
/// The behaviour that entered the hero's current mode and undoes its own part of it (a lift routine,
/// an occupied seat, a pending emote) when another mode is entered. It must not enter a mode itself
/// from <see cref="LeaveMode"/>.
/// </summary>
public interface IHeroModeOwner
{
    void LeaveMode(HeroMode left, HeroMode next);
}
