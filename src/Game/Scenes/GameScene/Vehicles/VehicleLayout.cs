namespace SkylineWarden.Game.Scenes.GameScene.Vehicles;

/// <summary>
/// Where the open world's vehicles stand: parked cars along the kerbs of the streets (indices 0 to 19)
/// and bikes after them (20 on), each with a paint and whether it waits behind an advertisement.
/// Yaw 0 faces north (+z).
/// </summary>
public static class VehicleLayout
{
    /// <summary>Cars sit this far from a street's centre line, by the kerb.</summary>
    public const float KerbOffset = 4.4f;

    public static readonly (float X, float Z, float Yaw, int Paint, bool Rewarded)[] Cars =
    {
        (KerbOffset, -25f, 0f, 0, false), (-KerbOffset, -26f, 180f, 1, true), (KerbOffset, 22f, 0f, 2, false),
        (-KerbOffset, 30f, 180f, 3, false), (KerbOffset, 62f, 0f, 4, true), (-KerbOffset, -64f, 180f, 5, false),
        (-45f + KerbOffset, -20f, 0f, 6, false), (-45f - KerbOffset, 20f, 180f, 7, true), (-45f + KerbOffset, 62f, 0f, 1, false),
        (-45f - KerbOffset, -66f, 180f, 2, false), (45f + KerbOffset, 24f, 0f, 3, false), (45f - KerbOffset, 62f, 180f, 0, true),
        (45f + KerbOffset, -64f, 0f, 5, false), (-22f, KerbOffset, 90f, 4, false), (22f, -KerbOffset, 270f, 6, true),
        (66f, KerbOffset, 90f, 7, false), (-24f, -45f + KerbOffset, 90f, 0, false), (24f, -45f - KerbOffset, 270f, 2, false),
        (-22f, 45f - KerbOffset, 270f, 3, false), (24f, 45f + KerbOffset, 90f, 1, true),
    };

    public static readonly (float X, float Z, float Yaw, int Paint, bool Rewarded)[] Bikes =
    {
        (-3.2f, -12f, 0f, 0, false), (3.2f, 14f, 0f, 1, true), (-45f + 3.2f, -34f, 0f, 2, false), (45f - 3.2f, 36f, 180f, 3, true),
    };

    /// <summary>Height of the street's top.</summary>
    public const float StreetTop = 0.02f;
}
