namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>
/// Where the open world's vehicles stand: parked cars along the kerbs of the streets (indices 0 to 19)
/// and bikes after them (20 on), each with a paint and whether it waits behind an advertisement.
/// Yaw 0 faces north (+z).
/// </summary>
public static class VehicleLayout
{
    /// <summary>Cars and bikes sit this far from a street's centre line, by the kerb, clear of the lanes the mission cars drive.</summary>
    public const float KerbOffset = 5f;

    // Each at least 11 m from every mission point and the spawn points, so that no parked vehicle (tagged like
    // the hero) sets off a checkpoint, a stand or a bomb, and 9 m from one another.
    public static readonly (float X, float Z, float Yaw, int Paint, bool Rewarded)[] Cars =
    {
        (KerbOffset, -29f, 0f, 0, false), (-KerbOffset, -27f, 180f, 1, true), (KerbOffset, 56f, 0f, 2, false),
        (-KerbOffset, 56f, 180f, 3, false), (KerbOffset, 65f, 0f, 4, true), (-KerbOffset, -64f, 180f, 5, false),
        (-45f + KerbOffset, -30f, 0f, 6, false), (-45f - KerbOffset, -30f, 180f, 7, true), (-45f + KerbOffset, 70f, 0f, 1, false),
        (-45f - KerbOffset, -66f, 180f, 2, false), (45f + KerbOffset, 56f, 0f, 3, false), (45f - KerbOffset, 62f, 180f, 0, true),
        (45f + KerbOffset, -80f, 0f, 5, false), (-22f, KerbOffset, 90f, 4, false), (56f, -KerbOffset, 270f, 6, true),
        (66f, KerbOffset, 90f, 7, false), (-24f, -45f + KerbOffset, 90f, 0, false), (15f, -45f - KerbOffset, 270f, 2, false),
        (-22f, 45f - KerbOffset, 270f, 3, false), (13f, 45f + KerbOffset, 90f, 1, true),
    };

    public static readonly (float X, float Z, float Yaw, int Paint, bool Rewarded)[] Bikes =
    {
        (-KerbOffset, 11f, 180f, 0, false), (KerbOffset, 72f, 0f, 1, true), (-45f + KerbOffset, -56f, 0f, 2, false), (45f - KerbOffset, 23f, 180f, 3, true),
    };

    /// <summary>Height of the street's top.</summary>
    public const float StreetTop = 0.02f;
}
