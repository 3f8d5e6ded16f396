namespace SkylineWarden.Game.Hero;

/// <summary>What the hero is doing; exactly one at a time, held by <see cref="HeroModes"/>.</summary>
public enum HeroMode
{
    /// <summary>On foot: walking, standing, jumping or falling after a jump.</summary>
    Walking,

    /// <summary>Rising (or sinking) to the flying height; the character controller is off meanwhile.</summary>
    Lifting,

    /// <summary>Flying at a held height.</summary>
    Flying,

    /// <summary>Falling after the stop-fly button, until the ground check finds ground.</summary>
    Descending,

    /// <summary>Sitting on a seat or lying on a bed; the movement controller is off.</summary>
    Seated,

    /// <summary>Playing an emote on foot; any move, jump or other mode ends it.</summary>
    Emoting,

    /// <summary>Dead; final, nothing leaves it.</summary>
    Dead,

    /// <summary>In a vehicle; the movement controller is off.</summary>
    Driving,
}
