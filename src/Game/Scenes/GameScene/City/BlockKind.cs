
namespace SkylineWarden.Game.Scenes.GameScene.City;

/// <summary>What stands on one city block.</summary>
public enum BlockKind
{
    Towers,
    Shops,
    Park,
    Lobby,
}
