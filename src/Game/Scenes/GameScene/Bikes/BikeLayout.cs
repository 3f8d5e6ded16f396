using SkylineWarden.Engine.Graphics;
using System.Numerics;
using SkylineWarden.Engine.UI;
using SkylineWarden.Game.Content.Bikes;

namespace SkylineWarden.Game.Scenes.GameScene.Bikes;

/// <summary>The hover bike, the speed pickups and the surface probe's tuning as data.</summary>
public static class BikeLayout
{
    /// <summary>The hover bike, parked by the kerb of the east street, facing north along a clear stretch.</summary>
    public static readonly (string Name, Vector3 At, float Yaw, BikeLook Look, bool Rewarded) Hover =
        ("Hover Bike", new(50f, 0.02f, -40f), 0f, new BikeLook(new Color(0.15f, 0.2f, 0.45f), new Color(0.3f, 0.95f, 1f), new Color(0.08f, 0.08f, 0.12f), Hover: true), false);

    /// <summary>Speed pickups in the middle of the streets.</summary>
    public static readonly Vector3[] Pickups =
    {
        new(0f, 0.02f, 20f), new(45f, 0.02f, -5f), new(-45f, 0.02f, 10f), new(20f, 0.02f, 45f), new(-20f, 0.02f, -45f),
    };

    public const float ProbeInterval = 0.2f;
    public const float ProbeRange = 1.5f;

    /// <summary>Streets count as the track over their whole length and width.</summary>
    public static readonly Vector2 StreetLimits = new(1f, 1f);

    public static readonly Color PickupColor = new(0.25f, 0.8f, 1f);
}
