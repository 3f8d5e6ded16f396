
namespace SkylineWarden.Game.Scenes.GameScene;

/// <summary>Object tags the gameplay scene gives and its behaviours test.</summary>
public static class GameTags
{
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    public const string Street = "Street";
    public const string Mud = "mud";
    public const string Buildings = "Buildings";
}
