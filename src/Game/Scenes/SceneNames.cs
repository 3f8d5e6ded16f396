namespace SkylineWarden.Game.Scenes;

/// <summary>The scene names of the build list, in build order. Compared exactly: case and blanks count.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string ModeSelection = "ModeSelection";
    public const string EnvSelection = "EnvSelection";
    public const string EnemySelection = "Enemy Selection";
    public const string AvatarSelection = "Avatar Selection";
    public const string AnimalSelection = "Animal Selection";
    public const string CageSelection = "Cage Selection";
    public const string MusicSelection = "Music Selection";
    public const string CharacterSelection = "Character Selection";
    public const string BikeSelection = "Bike Selection";
    public const string GameScene = "GameScene";

    /// <summary>Has an interstitial flag of its own but is not in the build list.</summary>
    public const string WeaponSelection = "Weapon Selection";
}
