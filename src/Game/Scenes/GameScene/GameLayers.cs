using SkylineWarden.Engine.Physics;

namespace SkylineWarden.Game.Scenes.GameScene;

/// <summary>Physics layers of the gameplay scene.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Ground = 6;
    public const int Buildings = 7;
    public const int Player = 8;
    public const int Avatars = 9;
    public const int Vehicles = 12;
    public const int Enemies = 10;
    public const int Missiles = 11;

    /// <summary>What the hero can stand on: the ground, pavements and roofs.</summary>
    public static LayerMask Walkable => LayerMask.FromLayers(Ground, Buildings);
}
