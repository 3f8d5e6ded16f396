using System.Numerics;
using SkylineWarden.Engine.Graphics;
using SkylineWarden.Engine.UI;

namespace SkylineWarden.Game.Scenes.GameScene.World;

/// <summary>The open world's places as data: the home base pad where the home-base exit drops the hero.</summary>
public static class OpenWorldLayout
{
    /// <summary>On the east north-south street, south of the middle crossing.</summary>
    public static readonly Vector3 HomeBase = new(45f, 0f, -22f);

    public const float HomeBaseYaw = 0f;

    public static readonly Color HomeBaseColor = new(0.2f, 0.45f, 0.8f);

    public static readonly Color HomeBaseRingColor = new(0.95f, 0.8f, 0.25f);
}
